using System.Diagnostics;

namespace Brickplan.Tests.Support;

/// <summary>A written PDF's text as poppler's pdftotext reads it back.</summary>
public static class PdfToText
{
    public const string Program = "/usr/bin/pdftotext";

    /// <summary>The text of every page, without the direction marks pdftotext puts round right-to-left words.</summary>
    public static string Of(string path)
    {
        var info = new ProcessStartInfo(Program) { RedirectStandardOutput = true, UseShellExecute = false };
        info.ArgumentList.Add(path);
        info.ArgumentList.Add("-");
        using Process process = Process.Start(info)!;
        string text = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return new string(text.Where(c => c is not (>= '\u202A' and <= '\u202E') and not ('\u200E' or '\u200F')).ToArray());
    }
}
