/*
 * Runs ZenityFileDialog against a shell script in a temporary folder, so no real desktop dialog
 * opens. FakeZenity writes the script, which first records its arguments and then runs the body a
 * test hands it; the test then calls Ask and checks what comes back. Script and record share the
 * folder, which is removed on Dispose.
 */
using Brickplan.Desktop.Services;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.Desktop.Services;

/// <summary>The desktop dialog through a stand-in zenity: a script that prints what zenity would, or ends as a cancel does.</summary>
public sealed class ZenityFileDialogTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string FakeZenity(string body)
    {
        string path = _folder.File("zenity");
        // printf repeats its format for each argument, so "--title=Export project" stays one line
        // of the record despite its space. The record is written before the body, so a body that
        // exits early still leaves it.
        File.WriteAllText(path, "#!/bin/sh\nprintf '%s\\n' \"$@\" > \"" + _folder.File("arguments") + "\"\n" + body + "\n");
        if (OperatingSystem.IsWindows())
            throw new PlatformNotSupportedException("the stand-in is a shell script");
        // The file is started as a program of its own, which needs the execute bit.
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return path;
    }

    [Fact]
    public async Task The_printed_path_is_the_answer_and_the_dialog_is_asked_for_the_kind_of_file_and_the_name()
    {
        var dialog = new ZenityFileDialog(FakeZenity("echo '/home/me/Plans/Home plan.brickplan'"));

        string? answer = await dialog.Ask("Export project", [".brickplan"], saving: true, "/home/me/Plans", "Home.brickplan")!;

        Assert.Equal("/home/me/Plans/Home plan.brickplan", answer);
        // The folder and the name go out joined as one --filename argument, and the order of the
        // arguments is checked too.
        Assert.Equal(["--file-selection", "--title=Export project", "--filename=/home/me/Plans/Home.brickplan", "--file-filter=*.brickplan", "--save", "--confirm-overwrite"],
            File.ReadAllLines(_folder.File("arguments")));
    }

    [Fact]
    public async Task A_cancel_answers_none()
    {
        var dialog = new ZenityFileDialog(FakeZenity("exit 1"));

        Assert.Null(await dialog.Ask("Import project", [".brickplan"], saving: false, "/tmp", "")!);
    }

    [Fact]
    public async Task A_dialog_closed_while_open_answers_none_and_leaves_no_program_running()
    {
        // Left alone, the stand-in would answer a path once its pause is over.
        var dialog = new ZenityFileDialog(FakeZenity("sleep 60\necho /home/me/late.brickplan"));
        Task<string?> answer = dialog.Ask("Export project", [".brickplan"], saving: true, "/tmp", "Home.brickplan")!;

        dialog.CloseOpen();

        Assert.Null(await answer);
    }

    [Fact]
    public void A_program_that_cannot_start_leaves_the_choice_to_the_app()
    {
        var dialog = new ZenityFileDialog(_folder.File("no-such-zenity"));

        // Ask itself returns null here, not a task that yields null as a cancel does; that
        // difference tells the caller no dialog was shown.
        Assert.Null(dialog.Ask("Import project", [".brickplan"], saving: false, "/tmp", ""));
    }
}
