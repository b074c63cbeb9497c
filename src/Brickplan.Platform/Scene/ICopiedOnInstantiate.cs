namespace Brickplan.Platform.Scene;

/// <summary>A field value that Instantiate copies instead of sharing (an event's listener list).</summary>
public interface ICopiedOnInstantiate
{
    object CopyForInstance();
}
