/*
 * Turns text into phonemes through the native espeak-ng library. Read holds the lock while it
 * selects the voice and walks through the text, because both steps use the library's one shared
 * state. The library starts on the first call, and the current voice is remembered so that it is
 * set only when it changes.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace ContentBuilder.Voices;

/// <summary>
/// Reads English text as the voices were taught to: espeak-ng's phonemes in IPA, one clause at a time. The library
/// keeps one state for the whole process, so calls take turns.
/// </summary>
public static partial class Espeak
{
    private const string Library = "libespeak-ng.so.1";
    private const int SynchronousOutput = 2;
    private const int Utf8Text = 1;
    private const int IpaPhonemes = 2;

    private static readonly Lock Turn = new();
    /// <summary>
    /// Null until a voice has been selected. Read and changed only while Turn is held.
    /// </summary>
    private static string? _voice;

    /// <summary>The phonemes of a text without clause punctuation, its words separated by spaces.</summary>
    public static string Read(string text, string voice)
    {
        lock (Turn)
        {
            Select(voice);
            // The library takes a C string, so the text needs a zero byte to end it.
            byte[] bytes = Encoding.UTF8.GetBytes(text + "\0");
            List<string> clauses = [];
            unsafe
            {
                // The array stays pinned for the whole loop, as next points into it from one call
                // to the next.
                fixed (byte* start = bytes)
                {
                    var next = (nint)start;
                    // Each call reads one clause and moves next past it, and sets it to null at
                    // the end of the text. Stopping after one call would lose the remaining
                    // clauses.
                    while (next != 0)
                        clauses.Add(Marshal.PtrToStringUTF8(TextToPhonemes(ref next, Utf8Text, IpaPhonemes)) ?? "");
                }
            }
            return string.Join(' ', clauses.Select(clause => clause.Trim()).Where(clause => clause.Length > 0));
        }
    }

    private static void Select(string voice)
    {
        if (_voice == voice)
            return;
        try
        {
            // The first native call, so a missing library shows up here. A negative result means
            // that it could not start.
            if (_voice is null && Initialize(SynchronousOutput, 0, null, 0) < 0)
                throw new InvalidDataException("espeak-ng could not start: is espeak-ng-data installed?");
        }
        catch (DllNotFoundException)
        {
            throw new InvalidDataException(
                "espeak-ng is missing: apt-get install espeak-ng libespeak-ng1 (docs/sound.md lists the packages)."
            );
        }
        if (SetVoiceByName(voice) != 0)
            throw new InvalidDataException($"espeak-ng has no voice '{voice}'.");
        // Remembered only after success, so a voice that was refused is not taken for the current
        // one.
        _voice = voice;
    }

    [LibraryImport(Library, EntryPoint = "espeak_Initialize", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Initialize(int output, int bufferLength, string? path, int options);

    [LibraryImport(Library, EntryPoint = "espeak_SetVoiceByName", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetVoiceByName(string name);

    [LibraryImport(Library, EntryPoint = "espeak_TextToPhonemes")]
    private static partial nint TextToPhonemes(ref nint text, int textMode, int phonemeMode);
}
