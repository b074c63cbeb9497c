namespace Brickplan.Shell;

/// <summary>One interface language: its stored index, its table file, the name the language window shows, its own name.</summary>
public sealed record InterfaceLanguage(int Index, string Code, string Name, string Autonym, bool RightToLeft);
