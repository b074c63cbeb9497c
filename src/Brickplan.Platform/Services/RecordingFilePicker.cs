namespace Brickplan.Platform.Services;

/// <summary>Headless file picker: answers with the path set beforehand (none by default).</summary>
public sealed class RecordingFilePicker : IFilePicker
{
    public string? NextPick { get; set; }

    public int Requests { get; private set; }

    public void PickImage(Action<string?> onPicked)
    {
        Requests++;
        onPicked(NextPick);
    }
}
