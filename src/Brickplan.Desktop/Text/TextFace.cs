namespace Brickplan.Desktop.Text;

/// <summary>What picks the faces of a line: its weight, a serif face asked for, and whether the line is Japanese (Han in its Japanese forms).</summary>
public readonly record struct TextFace(bool Bold, bool Serif = false, bool Japanese = false);
