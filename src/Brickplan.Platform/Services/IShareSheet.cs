namespace Brickplan.Platform.Services;

/// <summary>Hands a file or a text to the user to pass on.</summary>
public interface IShareSheet
{
    void ShareFile(string path, string subject, string text);

    void ShareText(string subject, string text);
}
