using Brickplan.Plan.Background;
using Brickplan.Platform.Services;

namespace Brickplan.History;

public sealed partial class SaveAndLoadData
{
    /// <summary>Where the user picks the file to export to or import from.</summary>
    public Shell.FileChooser? fileChooser;

    /// <summary>"Export project...": the chooser asks where, with the project's name offered.</summary>
    public void ExportProjectFile()
    {
        string name = ProjectLoaded ? textMeshPro.Text : "Plan";
        fileChooser?.Open(new Shell.FileChoice(ProjectFileTexts.ExportTitle, [ProjectFile.Extension], Saving: true, name + ProjectFile.Extension),
            path => { if (path is not null) ExportProject(path); });
    }

    /// <summary>"Import project...": the chooser lists the project files of a folder.</summary>
    public void ImportProjectFile() =>
        fileChooser?.Open(new Shell.FileChoice(ProjectFileTexts.ImportTitle, [ProjectFile.Extension], Saving: false),
            path => { if (path is not null) ImportProject(path); });

    /// <summary>Writes the plan as one project file at the path.</summary>
    public void ExportProject(string path)
    {
        string file = Path.GetFullPath(path);
        string project = ProjectLoaded ? textMeshPro.Text : Path.GetFileNameWithoutExtension(file);
        PlanObjectCapture capture = Capture();
        List<StoredObject> objects = PlanObjects().Select(capture.Capture).OfType<StoredObject>().ToList();
        KeptBackground? picture = BackgroundForFile();
        try
        {
            ProjectFile.Write(Engine.Services.FileWriter, file, project, objects, picture);
        }
        catch (Exception failure) when (WriteFailure.IsWriteError(failure))
        {
            Engine.Log.Error("Could not export to " + file + ": " + failure.Message);
            storageNotice?.ShowFailure(WriteFailure.From(failure, Path.GetDirectoryName(file) ?? file));
            return;
        }
        Engine.Log.Info("Project exported to " + file);
        Output.WrittenFileNotice.Tell(Engine, ProjectFileTexts.ExportedTitle, file);
    }

    /// <summary>
    /// Replaces the plan with the project file's, as a load does. The plan comes in unnamed, its
    /// name offered in the save bar, so that saving it can never overwrite a project of the same
    /// name already kept here.
    /// </summary>
    public void ImportProject(string path)
    {
        string file = Path.GetFullPath(path);
        ProjectFileContents contents;
        try
        {
            contents = ProjectFile.Read(file);
        }
        catch (ProjectFileRefusal refusal)
        {
            Refuse(refusal.Message, [file, .. refusal.Arguments.Select(reason => Shell.InterfaceTexts.Now(Engine, reason))]);
            return;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Refuse(ProjectFileTexts.Unreadable, [file, failure.Message]);
            return;
        }
        (string project, List<StoredObject> objects) = (contents.Project, contents.Objects);
        // Whole or not at all: one object that cannot be made as written refuses the file, the plan untouched.
        ProjectBuilder builder = Builder();
        for (int i = 0; i < objects.Count; i++)
        {
            if (builder.Refusal(objects[i], i) is { } why)
            {
                Refuse(ProjectFileTexts.Damaged, [file, Shell.InterfaceTexts.Now(Engine, why)]);
                return;
            }
        }
        // The builder logs a line per wall; held, they reach the file in one write, as a load's do.
        using IDisposable logged = Engine.Log.Batch();
        Engine.Log.Info("Project imported from " + file);
        EmptyPlanForLoad(NewFileName);
        ImportBackgroundFrom(contents.Background, file);
        for (int i = 0; i < objects.Count; i++)
        {
            builder.Build(objects[i], ProjectBuilder.LoadName(objects[i], i), ProjectBuilder.Describe(objects[i], i));
            linenumber = i;
        }
        App.ApplicationManager.objectnumber = linenumber + 1;
        saveFileNameInput.SetTextAsTyped(project);
        storageNotice?.ShowTitled(ProjectFileTexts.ImportedTitle, ProjectFileTexts.Imported, project.Length > 0 ? project : Path.GetFileName(file));
    }

    private void Refuse(string english, string[] arguments)
    {
        Engine.Log.Warning("Import refused: " + Shell.TextMatch.Fill(english, arguments));
        storageNotice?.ShowTitled(ProjectFileTexts.RefusedTitle, english, arguments);
    }
}
