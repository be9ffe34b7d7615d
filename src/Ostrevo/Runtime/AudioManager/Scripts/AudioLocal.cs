/// <summary>
/// A fixed list of codes; NONE, being first, is the default.
/// </summary>
public enum AudioLocal
{
    NONE,
    EN,
    US,
    AU,
    ES,
    DE,
    FR,
    PT,
    PL,
    RU,
    IT,
    KO,
    CY,
}
