using Brickplan.Desktop.Headless;
using Brickplan.Platform.Services;
using Brickplan.Scripting;

namespace Brickplan.Desktop.Window;

/// <summary>
/// Opens the window and runs the app in it: with the user's mouse and keyboard until the window
/// closes or the app quits, or, given a script, one frame per script line with real rendering.
/// </summary>
public static class WindowHost
{
    public static int Run(AppOptions options, TextWriter output, TextWriter errors)
    {
        string[]? script = null;
        if (options.ScriptPath is { } scriptPath)
        {
            try
            {
                script = File.ReadAllLines(scriptPath);
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                errors.WriteLine($"brickplan: cannot read the script: {failure.Message}");
                return 2;
            }
        }

        // One copy writes a data folder: a script stops on one another copy holds, a user is asked.
        AppFolders folders = HeadlessRun.Folders(options);
        bool ask = false;
        if (!folders.TryLock())
        {
            if (script is not null)
            {
                errors.WriteLine($"brickplan: {new DataFolderInUseException(folders.PersistentDataPath).Message}");
                return HeadlessRun.FolderInUseExitCode;
            }
            folders.KeepReadOnly(WriteProblem.AlreadyOpen);
            ask = true;
        }

        using WindowApp? app = WindowApp.Open(options, folders, fixedFrameTime: script is not null, askFolderInUse: ask);
        if (app is null)
        {
            errors.WriteLine("brickplan: the window could not be opened (is a display available?)");
            return 2;
        }
        try
        {
            if (script is not null)
                new ScriptRunner(app.Stepper, output).Run(script, Environment.CurrentDirectory);
            else
                Interactive(app.Stepper);
            return 0;
        }
        catch (ScriptException failure)
        {
            errors.WriteLine($"brickplan: {options.ScriptPath}: {failure.Message}");
            return 1;
        }
    }

    private static void Interactive(WindowStepper stepper)
    {
        while (!stepper.WindowClosed && !stepper.Engine.QuitRequested)
            stepper.Step(RaylibInput.Sample());
    }
}
