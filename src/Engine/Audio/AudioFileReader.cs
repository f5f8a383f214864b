/*
 * Turns the bytes of a sound file into an AudioClip, or into null so that AudioLibrary.Get falls
 * back to a synthesised sound. Read loads the whole file and picks a parser by extension. ReadWav
 * walks the chunks and hands the sample bytes to Decode, giving a clip with samples; ReadOgg takes
 * only channels, rate and length, giving a clip that has a path but no samples. A parser that
 * rejects its input returns through Fail, which logs the reason. No state is kept between calls.
 */
namespace Engine;

/// <summary>Reads sound files: PCM and float WAV fully; Ogg Vorbis only its format and length (the desktop host decodes it).</summary>
internal static class AudioFileReader
{
    /// <summary>The clip in the file, or null (with one warning line naming the file) when it cannot be read.</summary>
    public static AudioClip? Read(string name, string path)
    {
        try
        {
            var bytes = File.ReadAllBytes(path);
            // The extension alone picks the parser, in lower case so that "A.WAV" works too; each
            // parser then checks the file's own signature.
            return Path.GetExtension(path).ToLowerInvariant() switch
            {
                ".wav" => ReadWav(name, path, bytes),
                ".ogg" => ReadOgg(name, path, bytes),
                _ => Fail(path, "unknown format"),
            };
        }
        catch (IOException e) { return Fail(path, e.Message); }
        catch (UnauthorizedAccessException e) { return Fail(path, e.Message); }
    }

    /// <summary>
    /// Returns a null clip rather than nothing, so that callers can log and leave in one
    /// expression.
    /// </summary>
    static AudioClip? Fail(string path, string why)
    {
        Debug.LogWarning($"audio file {path} unreadable: {why}");
        return null;
    }

    static AudioClip? ReadWav(string name, string path, byte[] b)
    {
        if (b.Length < 12 || Ascii(b, 0) != "RIFF" || Ascii(b, 8) != "WAVE") return Fail(path, "not a RIFF WAVE file");
        int format = 0, channels = 0, rate = 0, bits = 0;
        var pos = 12;
        // Each chunk is a four-letter id, a 32-bit size and a body. Unknown chunks are stepped
        // over, and the first data chunk ends the walk.
        while (pos + 8 <= b.Length)
        {
            var id = Ascii(b, pos);
            var size = BitConverter.ToInt32(b, pos + 4);
            var body = pos + 8;
            // A truncated file still plays: a chunk that declares 1000 bytes with 600 left is read
            // as 600.
            if (size < 0 || body + size > b.Length) size = b.Length - body;
            if (id == "fmt " && size >= 16)
            {
                format = BitConverter.ToUInt16(b, body);
                channels = BitConverter.ToUInt16(b, body + 2);
                rate = BitConverter.ToInt32(b, body + 4);
                bits = BitConverter.ToUInt16(b, body + 14);
                // The extensible header keeps the real format in its sub-format id.
                if (format == 0xFFFE && size >= 26) format = BitConverter.ToUInt16(b, body + 24);
            }
            else if (id == "data")
            {
                // Decode needs the encoding, so the format chunk must come first; without it
                // channels and rate are still 0.
                if (channels <= 0 || rate <= 0) return Fail(path, "data before format");
                var samples = Decode(b, body, size, format, bits);
                if (samples == null) return Fail(path, $"unsupported encoding {format}/{bits}-bit");
                return AudioClip.FromFile(name, path, samples, channels, rate);
            }
            // Chunks are padded to even length: a body of 5 bytes moves the position by 6.
            pos = body + size + (size & 1);
        }
        return Fail(path, "no data chunk");
    }

    /// <summary>
    /// Picks the conversion by format tag (1 is integer PCM, 3 is float) and bit depth, and returns
    /// null for other pairs. The caller keeps the range inside the array; leftover bytes too few
    /// for a whole sample are dropped by the integer division.
    /// </summary>
    static float[]? Decode(byte[] b, int start, int size, int format, int bits)
    {
        switch (format, bits)
        {
            case (1, 8):
            {
                var s = new float[size];
                // 8-bit WAV samples are unsigned with silence at 128, so 0 becomes -1 and 255
                // about 0.99.
                for (var i = 0; i < size; i++) s[i] = (b[start + i] - 128) / 128f;
                return s;
            }
            case (1, 16):
            {
                var s = new float[size / 2];
                for (var i = 0; i < s.Length; i++) s[i] = BitConverter.ToInt16(b, start + i * 2) / 32768f;
                return s;
            }
            case (1, 24):
            {
                var s = new float[size / 3];
                for (var i = 0; i < s.Length; i++)
                {
                    var o = start + i * 3;
                    // Shifting up and back down copies the sign bit of the 24-bit value into the
                    // top byte: FF FF FF becomes -1, not 16777215.
                    var v = (b[o] | (b[o + 1] << 8) | (b[o + 2] << 16)) << 8 >> 8;
                    s[i] = v / 8388608f;
                }
                return s;
            }
            case (1, 32):
            {
                var s = new float[size / 4];
                for (var i = 0; i < s.Length; i++) s[i] = BitConverter.ToInt32(b, start + i * 4) / 2147483648f;
                return s;
            }
            case (3, 32):
            {
                var s = new float[size / 4];
                for (var i = 0; i < s.Length; i++) s[i] = BitConverter.ToSingle(b, start + i * 4);
                return s;
            }
            default: return null;
        }
    }

    static AudioClip? ReadOgg(string name, string path, byte[] b)
    {
        // The first page carries the identification header; the last page's granule position is the length in samples.
        if (b.Length < 58 || Ascii(b, 0) != "OggS") return Fail(path, "not an Ogg file");
        // The page header is 27 bytes plus one byte per segment, so the first packet starts right
        // after that table.
        var segments = b[26];
        var packet = 27 + segments;
        if (packet + 16 > b.Length || b[packet] != 1 || System.Text.Encoding.ASCII.GetString(b, packet + 1, 6) != "vorbis")
            return Fail(path, "not Ogg Vorbis");
        var channels = b[packet + 11];
        var rate = BitConverter.ToInt32(b, packet + 12);
        long granule = 0;
        // Searches backwards for the last page. Starting 27 bytes from the end, the size of a
        // minimal page header, keeps the eight-byte read at offset 6 inside the array.
        for (var i = b.Length - 27; i >= 0; i--)
        {
            if (b[i] != 'O' || b[i + 1] != 'g' || b[i + 2] != 'g' || b[i + 3] != 'S') continue;
            granule = BitConverter.ToInt64(b, i + 6);
            break;
        }
        if (channels <= 0 || rate <= 0 || granule <= 0) return Fail(path, "bad Vorbis header");
        return AudioClip.ForFile(name, path, channels, rate, (int)Math.Min(granule, int.MaxValue));
    }

    static string Ascii(byte[] b, int at) => at + 4 <= b.Length ? System.Text.Encoding.ASCII.GetString(b, at, 4) : "";
}
