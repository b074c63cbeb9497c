using Brickplan.Plan.Background;

namespace Brickplan.History;

public sealed partial class SaveAndLoadData
{
    public const string BackgroundMissing = "The background picture {0} of {1} is missing; the plan is loaded without it.";

    /// <summary>The picture traced under the plan, kept with the project.</summary>
    public BackgroundPicture? background;

    /// <summary>Puts a picture to trace under the plan (PNG, JPEG, BMP or WebP).</summary>
    public void ImportBackground(string path) => background?.Import(path);

    /// <summary>"Background picture...": the chooser lists the pictures of a folder.</summary>
    public void ImportBackgroundFile() =>
        fileChooser?.Open(new Shell.FileChoice(BackgroundTexts.ChooserTitle, BackgroundImport.Extensions, Saving: false),
            path => { if (path is not null) ImportBackground(path); });

    private void WriteBackground(string project) => BackgroundStore.Write(Store, new ProjectKeys(project), background?.State);

    private void LoadBackground(string project)
    {
        BackgroundState? kept = BackgroundStore.Read(Store, new ProjectKeys(project), Engine.Services.Folders.PersistentDataPath, out string? missing);
        background?.Show(kept);
        if (missing is null)
            return;
        Engine.Log.Warning($"The background picture {missing} of {project} is missing.");
        storageNotice?.Show(BackgroundMissing, missing, project);
    }

    /// <summary>The picture as a project file carries it; none where there is none or its copy cannot be read.</summary>
    private KeptBackground? BackgroundForFile()
    {
        if (background?.State is not { } state)
            return null;
        try
        {
            return KeptBackground.Of(state);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Engine.Log.Warning("The background picture is left out of the file: " + failure.Message);
            return null;
        }
    }

    /// <summary>Lays the picture a project file carried, kept afresh in the data folder; one that does not read is told and left out.</summary>
    private void ImportBackgroundFrom(KeptBackground? kept, string file)
    {
        if (kept is null || background is null)
            return;
        ImportedPicture read = BackgroundImport.FromBytes(Engine, kept.Png, file);
        if (read.File is not { } copy)
        {
            storageNotice?.ShowTitled(BackgroundTexts.Title, read.Problem, read.Arguments);
            return;
        }
        background.Show(new BackgroundState(copy, read.Width, read.Height, kept.Position, kept.Scale, kept.Opacity, kept.Visible, kept.Locked));
    }
}
