using Brickplan.Platform.Services;

namespace Brickplan.Shell;

/// <summary>The file picker of a desktop run: the app's own file chooser, once the scene has built it.</summary>
public sealed class ChooserFilePicker : IFilePicker
{
    public const string PictureTitle = "Choose a picture";

    public static readonly IReadOnlyList<string> PictureExtensions = [".png", ".jpg", ".jpeg"];

    public FileChooser? Chooser { get; set; }

    public void PickImage(Action<string?> onPicked)
    {
        if (Chooser is null)
            onPicked(null);
        else
            Chooser.Open(new FileChoice(PictureTitle, PictureExtensions, Saving: false), onPicked);
    }
}
