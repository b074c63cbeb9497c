using Brickplan.Platform;
using Brickplan.Platform.Services;
using Brickplan.Reports;

namespace Brickplan.Output;

/// <summary>
/// Saves a copy of a written file at a path, replacing a file there in one step, so it is either
/// the old file or the whole copy. Where a user picked the path, the chooser has asked first.
/// </summary>
public static class FileCopy
{
    /// <summary>The copy is told as a written file; false, with the reason on screen and in the log, when it cannot be made.</summary>
    public static bool Save(Engine engine, string source, string target)
    {
        string from = Path.GetFullPath(source);
        string to = Path.GetFullPath(target);
        try
        {
            if (!File.Exists(from))
                throw new FileNotFoundException(Shell.TextMatch.Fill(OutputTexts.NothingToCopy, [from]), from);
            if (!string.Equals(from, to, StringComparison.Ordinal))
            {
                Directory.CreateDirectory(Path.GetDirectoryName(to)!);
                AtomicFile.Copy(from, to);
            }
        }
        catch (Exception error) when (FileFailure.IsFileError(error))
        {
            FileFailure.Report(engine.Log, engine.Scene.FindComponent<WrittenFileNotice>()?.failureWindow, OutputTexts.CouldNotCopy, to, error);
            return false;
        }
        WrittenFileNotice.Tell(engine, OutputTexts.CopySaved, to);
        return true;
    }
}
