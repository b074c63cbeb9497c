namespace Brickplan.Platform.Services;

/// <summary>The SQLite result codes the store tells apart.</summary>
internal static class SqliteCodes
{
    public const int ReadOnly = 8;
    public const int Busy = 5;
    public const int Locked = 6;
    public const int Full = 13;
}
