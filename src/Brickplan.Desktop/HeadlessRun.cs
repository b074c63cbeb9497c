/*
 * Turns parsed options into one scripted session and a process exit code. The script is read
 * first, then the app starts over the chosen folders, takes one frame with no input and is driven
 * by the script's lines. Failures caught here become a line on the error writer and a code: 1 for
 * a script that fails, 2 for unusable input, 3 for a held data folder.
 */
using Brickplan.Desktop.Headless;
using Brickplan.Desktop.Services;
using Brickplan.Platform.Input;
using Brickplan.Platform.Services;
using Brickplan.Scripting;

namespace Brickplan.Desktop;

/// <summary>Runs a script against the app with no window and the fixed frame time.</summary>
public static class HeadlessRun
{
    public const string AppFolderName = "Brickplan";

    /// <summary>The exit code of a script run on a data folder that another copy of the app holds.</summary>
    public const int FolderInUseExitCode = 3;

    public static int Run(AppOptions options, TextWriter output, TextWriter errors)
    {
        string[] lines;
        try
        {
            // Read before the app starts, so an unreadable script ends the run with no data folder
            // locked. AppOptions.Parse refuses --headless without --script, which is what the
            // null-forgiving mark relies on.
            lines = File.ReadAllLines(options.ScriptPath!);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"brickplan: cannot read the script: {failure.Message}");
            return 2;
        }
        HeadlessApp app;
        try
        {
            app = HeadlessApp.Start(Folders(options), options.ScreenWidth, options.ScreenHeight, options.StartSceneName,
                picturesFolder: PicturesFolderSaver.PicturesFolder(options.DataDirectory));
        }
        catch (DataFolderInUseException failure)
        {
            errors.WriteLine($"brickplan: {failure.Message}");
            return FolderInUseExitCode;
        }
        catch (ArgumentException failure)
        {
            // Reached by, for example, `--start foo`: StartSceneName throws while the arguments
            // are evaluated, before Start takes the lock.
            errors.WriteLine($"brickplan: {failure.Message}");
            return 2;
        }
        using (app)
        {
            try
            {
                var stepper = new HeadlessStepper(app.Engine);
                stepper.Step(new InputFrame());
                new ScriptRunner(stepper, output).Run(lines, Environment.CurrentDirectory);
                return 0;
            }
            catch (ScriptException failure)
            {
                errors.WriteLine($"brickplan: {options.ScriptPath}: {failure.Message}");
                return 1;
            }
            catch (ArgumentException failure)
            {
                errors.WriteLine($"brickplan: {failure.Message}");
                return 2;
            }
            finally
            {
                // Must run before the using disposes the app, which drops unflushed changes; being
                // in finally, it also covers a script that failed midway.
                app.Services.Preferences.Flush();
            }
        }
    }

    /// <summary>The run's folders; asked for read-only, the data folder is not written (and not locked).</summary>
    public static AppFolders Folders(AppOptions options)
    {
        AppFolders folders = options.DataDirectory is { } dir ? AppFolders.ForDataDirectory(dir) : AppFolders.FromEnvironment(AppFolderName);
        if (options.ReadOnly)
            folders.KeepReadOnly(WriteProblem.OpenedReadOnly);
        return folders;
    }
}
