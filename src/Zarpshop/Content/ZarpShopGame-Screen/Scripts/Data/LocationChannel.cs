/*
 * Closes the generic event, response and listener types over ZarpShopGameScreenLocation, so that a
 * location can be sent as the payload of a game event.
 */
using Ostrevo.Core.GameEvents;

namespace KX.Zarpshop.Content.ZarpShop;

public class GameEvent_ZarpShopGameScreenLocation : GameEventBase<ZarpShopGameScreenLocation>;

public class ResponseEvent_ZarpShopGameScreenLocation : ResponseEvent<ZarpShopGameScreenLocation>;

public class GameEventListener_ZarpShopGameScreenLocation
    : GameEventListenerBase<
        ZarpShopGameScreenLocation,
        GameEvent_ZarpShopGameScreenLocation,
        ResponseEvent_ZarpShopGameScreenLocation
    >;
