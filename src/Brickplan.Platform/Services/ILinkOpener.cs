/*
 * Lets callers open an address without knowing what handles it.
 */
namespace Brickplan.Platform.Services;

public interface ILinkOpener
{
    void Open(string address);
}
