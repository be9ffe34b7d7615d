namespace KX.Zarpshop.Core.Utils;

/// <summary>Wibbit's vehicle forms. State names and analytics ids are made from these names.</summary>
public enum WibbitTop
{
    Default,
    MonsterTruck,
    Helicopter,
    Racer,
    Dumper,
    Digger,
    Crane,
    Plane,
    FireEngine,
    Boat,
}
