/*
 * Checks that WindowAppSetUp.Run builds the app off the calling thread and gives up the data
 * folder's lock at the right moment. Each test locks the folder first and hands it to Run, then
 * probes the lock through a second AppFolders on the same directory.
 */
using Brickplan.Desktop;
using Brickplan.Desktop.Window;
using Brickplan.Platform.Services;

namespace Brickplan.Tests.Desktop.Window;

public sealed class WindowAppSetUpTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("brickplan-setup-").FullName;

    [Fact]
    public async Task The_app_is_set_up_on_a_worker_thread_with_no_window_and_lets_its_data_folder_go()
    {
        var options = new AppOptions { DataDirectory = _folder };
        AppFolders folders = HeadlessRun.Folders(options);
        Assert.True(folders.TryLock());

        WindowAppSetUp setUp = await Task.Run(() => WindowAppSetUp.Run(options, folders, fixedFrameTime: true, askFolderInUse: false));

        Assert.Equal(options.StartSceneName, setUp.Engine!.Scenes.ActiveScene);
        Assert.NotNull(setUp.Icon);
        using AppFolders other = HeadlessRun.Folders(options);
        // The lock stays held after a successful Run until LetGo is called.
        Assert.False(other.TryLock());
        setUp.LetGo();
        Assert.True(other.TryLock());
    }

    [Fact]
    public async Task A_set_up_that_fails_lets_its_data_folder_go()
    {
        var options = new AppOptions { DataDirectory = _folder, StartScene = "nowhere" };
        AppFolders folders = HeadlessRun.Folders(options);
        Assert.True(folders.TryLock());

        await Assert.ThrowsAsync<ArgumentException>(() => Task.Run(() => WindowAppSetUp.Run(options, folders, fixedFrameTime: true, askFolderInUse: false)));

        using AppFolders other = HeadlessRun.Folders(options);
        // Run threw and returned nothing to call LetGo on, so it has to release the lock itself.
        Assert.True(other.TryLock());
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
