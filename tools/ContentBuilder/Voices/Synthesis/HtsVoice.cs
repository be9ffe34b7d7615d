/*
 * Speaks a sentence by running Festival for labels and words, then hts_engine for durations,
 * spectra and pitches. Predict joins their output into one SpeechSound per phone, marking the
 * vowels that may carry the accent. Speak has Intonation rewrite those sounds in place, and only
 * then renders them and times the phones.
 */
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace ContentBuilder.Voices;

/// <summary>
/// Festival reads the text and hts_engine predicts its sound, frame by frame. The engine's own output is a buzzy,
/// level reading of prose, so the frames get a presenter's <see cref="Intonation"/> and our own <see cref="Vocoder"/>.
/// </summary>
public sealed partial record HtsVoice : Voice
{
    private const string Model =
        "/usr/share/festival/voices/us/cmu_us_slt_arctic_hts/hts/cmu_us_slt_arctic_hts.htsvoice";
    /// <summary>
    /// Label times count 1e7 ticks to the second, so a frame of 0.005 s is 50000 ticks.
    /// </summary>
    private const float TicksPerFrame = SpeechFrame.Seconds * 1e7f;

    // Festival takes these for words that matter, but nobody leans on them at the end of a sentence.
    private static readonly string[] LightWords = ["me", "you", "him", "us", "it", "them", "one", "now", "please"];

    public override Take Speak(Sentence sentence, string scratch)
    {
        var sounds = Predict(sentence.Text, Path.Combine(scratch, "hts"));
        // Must come before the rendering and the counting below, as it can lengthen a sound as
        // well as change pitches.
        Intonation.Apply(sounds, sentence.Mood, this);

        // Running total that the lambda below advances sound by sound: sounds of 20 and 30 frames
        // end at 0.1 s and 0.25 s.
        int frames = 0;
        return new Take(
            new Vocoder(Smallness).Render([.. sounds.SelectMany(sound => sound.Frames)]),
            [.. sounds.Select(sound => new Phone(sound.Phone, (frames += sound.Frames.Count) * SpeechFrame.Seconds))]
        );
    }

    private List<SpeechSound> Predict(string text, string stem)
    {
        // Quotes and backslashes are dropped from the text because they would end or escape the
        // Scheme string. The closing mapcar prints one word per segment, which Predict later
        // matches to the labels by position.
        File.WriteAllText(
            $"{stem}.scm",
            $"""
            (voice_cmu_us_slt_arctic_hts)
            {string.Join('\n', Lexicon.Select(word => $"(lex.add.entry '(\"{word.Key}\" nil ({Spell(word.Value)})))"))}
            (set! said (SynthText "{text.Replace("\"", "").Replace("\\", "")}"))
            (hts_dump_feats said hts_feats_list "{stem}.lab")
            (mapcar
              (lambda (phone) (format t "%s\n" (downcase (item.feat phone "R:SylStructure.parent.parent.name"))))
              (utt.relation.items said 'Segment))
            """
        );
        string[] wordOfPhone = ExternalProgram.Run($"festival -b {stem}.scm").Split('\n');
        ExternalProgram.Run($"hts_engine -m {Model} -r {Pace} -od {stem}.dur -om {stem}.mgc -of {stem}.lf0 {stem}.lab");

        float[] pitches = ReadFloats($"{stem}.lf0");
        float[][] spectra = [.. ReadFloats($"{stem}.mgc").Chunk(SpeechFrame.Coefficients)];
        List<SpeechSound> sounds = [];
        string? lastWeightyWord = null;
        foreach (var label in File.ReadLines($"{stem}.dur").Select(line => Label().Match(line).Groups))
        {
            string phone = label["phone"].Value;
            // A start of 1250000 ticks is frame 25. The end is exclusive, so a sound that starts
            // where the last one ended repeats no frame.
            int start = (int)MathF.Round(float.Parse(label["start"].Value) / TicksPerFrame);
            int end = (int)MathF.Round(float.Parse(label["end"].Value) / TicksPerFrame);
            bool hisses = phone is "z" or "zh" or "jh" or "v" or "dh";
            // The engine gives the logarithm of the pitch, hence Exp; values not above zero mark
            // unvoiced frames and become the 0 that Intonation and Vocoder test for.
            var frames = Enumerable
                .Range(start, end - start)
                .Select(i => new SpeechFrame(spectra[i], pitches[i] > 0 ? MathF.Exp(pitches[i]) : 0, hisses));
            // One sound is added per label, so the count so far is this phone's index.
            string word = wordOfPhone[sounds.Count];
            bool isStressedVowel = label["stress"].Value == "1" && "aeiou".Contains(phone[0]);
            bool matters = label["kind"].Value == "content" && !LightWords.Contains(word);
            // A word with several stressed vowels carries weight on its first only; Intonation
            // puts its peak on the last sound so marked.
            bool carriesWeight = isStressedVowel && matters && word != lastWeightyWord;
            if (carriesWeight)
                lastWeightyWord = word;
            sounds.Add(new SpeechSound(phone, carriesWeight, [.. frames]));
        }
        return sounds;
    }

    private static float[] ReadFloats(string file) =>
        MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(file)).ToArray();

    /// <summary>
    /// Nests each syllable with its stress, the first one stressed: "w ih", "b ih t" becomes "((w
    /// ih) 1) ((b ih t) 0)".
    /// </summary>
    private static string Spell(string[] syllables) =>
        string.Join(' ', syllables.Select((phones, i) => $"(({phones}) {(i == 0 ? 1 : 0)})"));

    /// <summary>
    /// The phone is the first run of word characters between "-" and "+".
    /// </summary>
    [GeneratedRegex(@"^(?<start>\d+) (?<end>\d+) .*?-(?<phone>\w+)\+.*/B:(?<stress>\w).*/E:(?<kind>\w+)")]
    private static partial Regex Label();
}
