/*
 * Finds the installed file for a family and style by running fc-match once per distinct pattern
 * and remembering the answer. Match builds the pattern with Escape, Run starts the process and
 * waits for it, and Parse turns its output into a FontFace.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Brickplan.Desktop.Services;

/// <summary>Asks fontconfig's fc-match which installed font file best fits a family and style.</summary>
public sealed class FontMatcher
{
    private const int WaitMilliseconds = 5000;
    /// <summary>
    /// Null answers are kept too, so a failed lookup is not tried again by this instance.
    /// </summary>
    private readonly Dictionary<string, FontFace?> _known = new();

    /// <summary>The best installed face, or null when fc-match is missing or names no readable file.</summary>
    public FontFace? Match(string family, bool bold, bool italic)
    {
        // The style suffixes join after escaping, so their colons still act as separators: a bold
        // "A-B" becomes "A\-B:bold".
        string pattern = Escape(family) + (bold ? ":bold" : "") + (italic ? ":italic" : "");
        if (!_known.TryGetValue(pattern, out FontFace? face))
        {
            face = Run(pattern);
            _known[pattern] = face;
        }
        return face;
    }

    private static FontFace? Run(string pattern)
    {
        var info = new ProcessStartInfo("fc-match")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        info.ArgumentList.Add("-f");
        // Parse relies on this order and on the bars between the fields.
        info.ArgumentList.Add("%{file}|%{index}|%{style}");
        info.ArgumentList.Add(pattern);
        try
        {
            using Process? process = Process.Start(info);
            if (process is null)
                return null;
            // Read to the end before waiting, since fc-match could block on a full output pipe if
            // nobody emptied it.
            string output = process.StandardOutput.ReadToEnd();
            if (!process.WaitForExit(WaitMilliseconds) || process.ExitCode != 0)
                return null;
            return Parse(output);
        }
        catch (Exception failure) when (failure is Win32Exception or InvalidOperationException)
        {
            return null;
        }
    }

    public static FontFace? Parse(string output)
    {
        string[] parts = output.Trim().Split('|');
        // A bar inside the path or style name would make more than three parts and so give null.
        if (parts.Length != 3 || !File.Exists(parts[0]))
            return null;
        // An unreadable index falls back to 0, the first face in the file.
        int index = int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int i) ? i : 0;
        return new FontFace(parts[0], index, parts[2]);
    }

    /// <summary>A family name as a fontconfig pattern takes it: its own separators escaped.</summary>
    public static string Escape(string family)
    {
        var escaped = new StringBuilder(family.Length);
        foreach (char c in family)
        {
            if (c is '\\' or '-' or ':' or ',')
                escaped.Append('\\');
            escaped.Append(c);
        }
        return escaped.ToString();
    }
}
