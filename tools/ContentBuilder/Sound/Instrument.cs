/*
 * Translates the names used in tunes and effects into MIDI numbers. Named picks the program or
 * kit, and KeyOf then reads a symbol as a drum or as a pitch, depending on which it is. The kit
 * flag has to travel with the program, because program 0 is the piano without it and a drum kit
 * with it. Names have to match exactly, and an unknown one throws an error that lists the known
 * ones.
 */
namespace ContentBuilder.Sound;

/// <summary>A General MIDI instrument or drum kit.</summary>
public readonly record struct Instrument(int Program, bool IsDrumKit)
{
    /// <summary>
    /// Programs count from 0 here, while General MIDI charts often count from 1: the flute is 73,
    /// not 74.
    /// </summary>
    private static readonly Dictionary<string, int> Programs = new()
    {
        ["piano"] = 0,
        ["electric piano"] = 4,
        ["celesta"] = 8,
        ["glockenspiel"] = 9,
        ["music box"] = 10,
        ["vibraphone"] = 11,
        ["marimba"] = 12,
        ["xylophone"] = 13,
        ["bells"] = 14,
        ["organ"] = 16,
        ["accordion"] = 21,
        ["harmonica"] = 22,
        ["nylon guitar"] = 24,
        ["steel guitar"] = 25,
        ["jazz guitar"] = 26,
        ["clean guitar"] = 27,
        ["muted guitar"] = 28,
        ["upright bass"] = 32,
        ["electric bass"] = 33,
        ["pizzicato"] = 45,
        ["harp"] = 46,
        ["timpani"] = 47,
        ["strings"] = 48,
        ["trumpet"] = 56,
        ["trombone"] = 57,
        ["tuba"] = 58,
        ["muted trumpet"] = 59,
        ["horn"] = 60,
        ["brass"] = 61,
        ["saxophone"] = 65,
        ["oboe"] = 68,
        ["bassoon"] = 70,
        ["clarinet"] = 71,
        ["piccolo"] = 72,
        ["flute"] = 73,
        ["recorder"] = 74,
        ["pan flute"] = 75,
        ["bottle"] = 76,
        ["whistle"] = 78,
        ["ocarina"] = 79,
        ["banjo"] = 105,
        ["kalimba"] = 108,
        ["fiddle"] = 110,
        ["agogo"] = 113,
        ["steel drum"] = 114,
        ["woodblock"] = 115,
        ["tom"] = 117,
    };

    /// <summary>
    /// Each name must also be a key of Programs, since SpeaksAs looks it up there and would throw
    /// on a missing one. An instrument that is not listed gets a slowness of 0, from the default of
    /// the search.
    /// </summary>
    private static readonly (string Name, double Seconds)[] SlowSpeakers =
    [
        ("strings", 0.06),
        ("pizzicato", 0.04),
        ("flute", 0.04),
        ("whistle", 0.025),
        ("horn", 0.025),
        ("tuba", 0.02),
        ("clarinet", 0.02),
    ];

    /// <summary>
    /// The key that strikes each drum, the same for both kits. A name may stand in Programs too:
    /// "agogo" is program 113 as an instrument, but key 67 on a kit.
    /// </summary>
    private static readonly Dictionary<string, int> Drums = new()
    {
        ["kick"] = 36,
        ["rim"] = 37,
        ["snare"] = 38,
        ["clap"] = 39,
        ["swirl"] = 40,
        ["lowtom"] = 43,
        ["hat"] = 42,
        ["pedal"] = 44,
        ["midtom"] = 47,
        ["openhat"] = 46,
        ["crash"] = 49,
        ["hightom"] = 50,
        ["ride"] = 51,
        ["tambourine"] = 54,
        ["splash"] = 55,
        ["cowbell"] = 56,
        ["bongo"] = 60,
        ["lowbongo"] = 61,
        ["slap"] = 62,
        ["conga"] = 63,
        ["lowconga"] = 64,
        ["agogo"] = 67,
        ["lowagogo"] = 68,
        ["cabasa"] = 69,
        ["maracas"] = 70,
        ["guiro"] = 73,
        ["claves"] = 75,
        ["block"] = 76,
        ["lowblock"] = 77,
        ["ting"] = 80,
        ["triangle"] = 81,
        ["shaker"] = 82,
        ["sleighbells"] = 83,
        ["belltree"] = 84,
    };

    /// <summary>Seconds that the samples take to speak, by which a note has to start early to be heard on the beat.</summary>
    public double Slowness => IsDrumKit ? 0 : SlowSpeakers.FirstOrDefault(SpeaksAs).Seconds;

    /// <summary>
    /// The kits are matched before the table is searched, so an entry in Programs called "drums" or
    /// "brushes" would never be reached.
    /// </summary>
    public static Instrument Named(string name) =>
        name switch
        {
            "drums" => new Instrument(0, IsDrumKit: true),
            "brushes" => new Instrument(40, IsDrumKit: true),
            _ => new Instrument(Find(Programs, name, "instrument"), IsDrumKit: false),
        };

    /// <summary>The MIDI key for a note such as F#4, or on a kit for a drum such as kick.</summary>
    public int KeyOf(string name) => IsDrumKit ? Find(Drums, name, "drum") : Pitch.Parse(name);

    /// <summary>
    /// Compares numbers because an Instrument does not keep its name. Program 73 matches "flute"
    /// and so gives 0.04 seconds.
    /// </summary>
    private bool SpeaksAs((string Name, double Seconds) speaker) => Programs[speaker.Name] == Program;

    /// <summary>
    /// The kind serves only to word the error.
    /// </summary>
    private static int Find(Dictionary<string, int> known, string name, string kind) =>
        known.TryGetValue(name, out int number)
            ? number
            : throw new InvalidDataException($"'{name}' is no {kind}; there are {string.Join(", ", known.Keys)}");
}
