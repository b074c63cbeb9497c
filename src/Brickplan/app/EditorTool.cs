namespace Brickplan.App;

/// <summary>The editor's tools whose buttons show when they are the active one; pencil is the Modes window's drawing choice.</summary>
public enum EditorTool
{
    None,
    Draw,
    Select,
    Ends,
    Pan,
    Pencil,
    Dimension,
}
