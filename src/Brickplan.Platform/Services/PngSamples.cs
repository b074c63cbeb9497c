/*
 * Converts one unfiltered PNG row at a time into RGBA bytes, four per pixel. PngDecoder builds one
 * instance per picture from the header, palette and transparency chunks, then calls ToRgba for
 * each row with buffers it reuses. Plain eight-bit rows take a direct copy; the others go pixel by
 * pixel through Sample, which extracts the raw number that is then looked up, scaled or compared.
 * No state changes between rows.
 */
namespace Brickplan.Platform.Services;

/// <summary>Turns a PNG row's samples into RGBA: bits unpacked, sixteen-bit samples cut to eight, palette entries and transparent colours looked up.</summary>
internal sealed class PngSamples
{
    private readonly PngFormat _format;
    private readonly byte[] _palette;
    private readonly byte[] _transparency;

    public PngSamples(PngFormat format, byte[] palette, byte[] transparency)
    {
        _format = format;
        _palette = palette;
        _transparency = transparency;
    }

    /// <summary>
    /// Three bytes make an entry; PngDecoder refuses a palette picture when this is zero.
    /// </summary>
    public int PaletteSize => _palette.Length / 3;

    public void ToRgba(byte[] row, byte[] rgba)
    {
        // Only grey and RGB use the transparency bytes here, but any such bytes send a row down
        // the slower path, which gives the same result for pixels with their own alpha.
        if (_format is { Depth: 8, Palette: false } && _transparency.Length == 0)
        {
            EightBit(row, rgba);
            return;
        }
        int width = _format.Width;
        for (int x = 0; x < width; x++)
        {
            int at = x * 4;
            if (_format.Palette)
            {
                int entry = Sample(row, x, 0);
                // An index can exceed a short palette; the throw makes PngDecoder's Decode return
                // null.
                if (entry >= PaletteSize)
                    throw new InvalidDataException("A palette entry the palette has not.");
                rgba[at] = _palette[entry * 3];
                rgba[at + 1] = _palette[entry * 3 + 1];
                rgba[at + 2] = _palette[entry * 3 + 2];
                // The transparency chunk may be shorter than the palette; entries past its end are
                // opaque.
                rgba[at + 3] = entry < _transparency.Length ? _transparency[entry] : (byte)255;
                continue;
            }
            byte first = Eight(row, x, 0);
            bool grey = _format.Channels <= 2;
            rgba[at] = first;
            rgba[at + 1] = grey ? first : Eight(row, x, 1);
            rgba[at + 2] = grey ? first : Eight(row, x, 2);
            rgba[at + 3] = _format.Channels switch
            {
                2 => Eight(row, x, 1),
                4 => Eight(row, x, 3),
                _ => KeyedOut(row, x) ? (byte)0 : (byte)255,
            };
        }
    }

    /// <summary>The common form, eight bits a sample with no colour keyed out, read straight.</summary>
    private void EightBit(byte[] row, byte[] rgba)
    {
        int width = _format.Width;
        switch (_format.Channels)
        {
            case 1:
                for (int x = 0, at = 0; x < width; x++, at += 4)
                    (rgba[at], rgba[at + 1], rgba[at + 2], rgba[at + 3]) = (row[x], row[x], row[x], 255);
                break;
            case 2:
                for (int x = 0, at = 0; x < width; x++, at += 4)
                    (rgba[at], rgba[at + 1], rgba[at + 2], rgba[at + 3]) = (row[x * 2], row[x * 2], row[x * 2], row[x * 2 + 1]);
                break;
            case 3:
                for (int x = 0, at = 0; x < width; x++, at += 4)
                    (rgba[at], rgba[at + 1], rgba[at + 2], rgba[at + 3]) = (row[x * 3], row[x * 3 + 1], row[x * 3 + 2], 255);
                break;
            default:
                row.AsSpan(0, width * 4).CopyTo(rgba);
                break;
        }
    }

    /// <summary>A sample as it stands in the row, of the format's depth.</summary>
    private int Sample(byte[] row, int x, int channel)
    {
        int depth = _format.Depth;
        long bit = ((long)x * _format.Channels + channel) * depth;
        if (depth == 16)
            return row[bit / 8] << 8 | row[bit / 8 + 1];
        if (depth == 8)
            return row[bit / 8];
        // Samples are packed from the high bit down: at depth 2 with one channel, x = 5 starts at
        // bit 10, so byte 1 is shifted right by 4 and masked with 3.
        int shift = 8 - depth - (int)(bit % 8);
        return (row[bit / 8] >> shift) & ((1 << depth) - 1);
    }

    /// <summary>A sample on the scale of eight bits.</summary>
    private byte Eight(byte[] row, int x, int channel)
    {
        int value = Sample(row, x, channel);
        // Shallow samples are stretched so the largest becomes 255: at depth 4, 9 gives 9 * 255 /
        // 15 = 153.
        return _format.Depth switch
        {
            16 => (byte)(value >> 8),
            8 => (byte)value,
            _ => (byte)(value * 255 / ((1 << _format.Depth) - 1)),
        };
    }

    /// <summary>Whether a grey or RGB pixel has the one colour its transparency chunk names.</summary>
    private bool KeyedOut(byte[] row, int x)
    {
        int channels = _format.Channels;
        // The key holds two bytes per channel, so 2 for grey and 6 for RGB; any other length,
        // including none, keys nothing out.
        if (_transparency.Length != 2 * channels)
            return false;
        for (int channel = 0; channel < channels; channel++)
        {
            // Compared at full depth, so sixteen-bit colours differing only in the low byte stay
            // distinct.
            if (Sample(row, x, channel) != (_transparency[channel * 2] << 8 | _transparency[channel * 2 + 1]))
                return false;
        }
        return true;
    }
}
