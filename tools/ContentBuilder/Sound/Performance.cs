using System.Buffers.Binary;

namespace ContentBuilder.Sound;

/// <summary>What one instrument plays, timed in seconds and kept as MIDI messages.</summary>
public sealed class Performance
{
    private const int BendRange = 24;
    private const int TicksPerSecond = 2000;

    private readonly List<(double Time, int Status, int[] Data)> _messages = [];
    private readonly int _channel;

    /// <param name="pan">From -1, left, to 1, right.</param>
    /// <param name="reverb">From 0, dry, to 1.</param>
    public Performance(Instrument instrument, double pan, double reverb)
    {
        _channel = instrument.IsDrumKit ? 9 : 0;
        _messages.Add((0, 0xC0, [instrument.Program]));
        Control(10, (int)(64 + pan * 63));
        Control(91, (int)(reverb * 127));
        // Registered parameter 0 is the reach of the pitch wheel.
        Control(101, 0);
        Control(100, 0);
        Control(6, BendRange);
    }

    public void Note(double time, double length, int pitch, double strength)
    {
        _messages.Add((time, 0x90, [pitch, Math.Clamp((int)(strength * 127), 1, 127)]));
        _messages.Add((time + length, 0x80, [pitch, 0]));
    }

    /// <summary>Bends the pitch along a curve, which gives semitones for the seconds since its start.</summary>
    public void Bend(double time, double length, Func<double, double> semitones)
    {
        int steps = (int)Math.Ceiling(length / 0.004);
        for (int step = 0; step <= steps; step++)
        {
            double elapsed = length * step / steps;
            int wheel = Math.Clamp((int)(8192 * (1 + semitones(elapsed) / BendRange)), 0, 16383);
            _messages.Add((time + elapsed, 0xE0, [wheel & 127, wheel >> 7]));
        }
    }

    /// <summary>A standard MIDI file at its default tempo, with time at the end for the last note to die away.</summary>
    public byte[] ToMidiFile()
    {
        var track = new List<byte>();
        int previous = 0;
        foreach (var (time, status, data) in _messages.OrderBy(message => message.Time))
        {
            int tick = (int)Math.Round(time * TicksPerSecond);
            track.AddRange([.. Delta(tick - previous), (byte)(status | _channel), .. data.Select(part => (byte)part)]);
            previous = tick;
        }
        track.AddRange([.. Delta(3 * TicksPerSecond), 0xFF, 0x2F, 0]);

        byte[] file = [.. "MThd"u8, 0, 0, 0, 6, 0, 0, 0, 1, 0, 0, .. "MTrk"u8, 0, 0, 0, 0, .. track];
        BinaryPrimitives.WriteInt16BigEndian(file.AsSpan(12), TicksPerSecond / 2);
        BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(18), track.Count);
        return file;
    }

    private void Control(int controller, int value) => _messages.Add((0, 0xB0, [controller, value]));

    private static List<byte> Delta(int ticks)
    {
        List<byte> bytes = [(byte)(ticks & 127)];
        while ((ticks >>= 7) > 0)
            bytes.Insert(0, (byte)(ticks & 127 | 128));
        return bytes;
    }
}
