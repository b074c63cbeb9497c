using System.Globalization;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Services;

namespace Brickplan.Reports;

/// <summary>The logo pick: the user picks a picture file and a PNG copy of it is kept.</summary>
public sealed class PdfLogoPicker : Behaviour
{
    /// <summary>Far beyond any logo picture; a bigger file is not read into memory.</summary>
    public const long MaxPictureBytes = 64L * 1024 * 1024;

    /// <summary>The last picked file.</summary>
    public string FinalPath = "";

    /// <summary>Folder prefix of the copies; a relative one lies in the persistent data folder.</summary>
    public string savedTexturePath = "Assets/Textures/";

    /// <summary>Shown with the reason when the copy cannot be written.</summary>
    public SceneObject? failureWindow;

    public void LoadFile() => Engine.Services.FilePicker.PickImage(OnPicked);

    public void LoadTexture(string path)
    {
        if (LoadTextureFromFile(path) is { } picture)
            SaveTextureAsAsset(picture);
    }

    public Picture? LoadTextureFromFile(string filePath)
    {
        if (!File.Exists(filePath))
        {
            Engine.Log.Error("File not found: " + filePath);
            return null;
        }
        Picture? picture = ReadPicture(filePath);
        if (picture is null)
            Engine.Log.Error("Failed to load image: " + filePath);
        return picture;
    }

    public void SaveTextureAsAsset(Picture picture)
    {
        string path = Path.Combine(Engine.Services.Folders.PersistentDataPath,
            savedTexturePath + "Texture_" + DateTime.Now.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture) + ".png");
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            PngEncoder.Save(picture, path);
            Engine.Log.Info("Texture saved as asset: " + path);
        }
        catch (Exception error) when (FileFailure.IsFileError(error))
        {
            FileFailure.Report(Engine.Log, failureWindow, "Could not save the logo copy {0}", path, error);
        }
    }

    private void OnPicked(string? path)
    {
        if (path is null)
        {
            Engine.Log.Info("Operation cancelled");
            return;
        }
        FinalPath = path;
        Engine.Log.Info("File Pick" + path);
        LoadTexture(FinalPath);
    }

    private Picture? ReadPicture(string filePath)
    {
        try
        {
            // Read only as a regular file of a picture's size: a pipe or a device never blocks the pick.
            return Engine.Services.Pictures.Decode(BoundedFile.ReadAllBytes(filePath, MaxPictureBytes));
        }
        catch (Exception error) when (FileFailure.IsFileError(error))
        {
            return null;
        }
    }
}
