/*
 * Closes the generic event, response and listener types over ZarpShopGameToolStationTool, so that
 * an event can carry a tool, as the peg board's does when one is hung.
 */
using Ostrevo;
using Ostrevo.Core.GameEvents;

namespace KX.Zarpshop.Content.ZarpShop;

[AssetMenu("Events/Event ZarpShopGameToolStationTool", "Event_ZarpShopGameToolStationTool")]
public class GameEvent_ZarpShopGameToolStationTool : GameEventBase<ZarpShopGameToolStationTool>;

public class ResponseEvent_ZarpShopGameToolStationTool : ResponseEvent<ZarpShopGameToolStationTool>;

public class GameEventListener_ZarpShopGameToolStationTool
    : GameEventListenerBase<
        ZarpShopGameToolStationTool,
        GameEvent_ZarpShopGameToolStationTool,
        ResponseEvent_ZarpShopGameToolStationTool
    >;
