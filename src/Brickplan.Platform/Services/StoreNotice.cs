namespace Brickplan.Platform.Services;

/// <summary>
/// Something the preferences store has to tell the user: File is the store's file (or the copy a
/// damaged one was kept as), Count the values read back or left out, Failure the write that failed.
/// </summary>
public sealed record StoreNotice(StoreNoticeKind Kind, string File, int Count = 0, WriteFailure? Failure = null);
