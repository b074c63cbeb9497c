using Microsoft.Data.Sqlite;

namespace Brickplan.Platform.Services;

/// <summary>A write that did not happen: the folder it was meant for, why, and the system's own words.</summary>
public sealed record WriteFailure(string Folder, WriteProblem Problem, string Detail)
{
    private const int NoSpaceLeft = 28;
    private const int ReadOnlyFileSystem = 30;
    private const int PermissionDenied = 13;
    private const int NotPermitted = 1;
    private const long NearlyFullBytes = 64 * 1024;

    public static bool IsWriteError(Exception error) =>
        error is IOException or UnauthorizedAccessException or SqliteException or NotSupportedException;

    /// <summary>Reads the reason out of a failed file or store write in the folder.</summary>
    public static WriteFailure From(Exception error, string folder) =>
        new(folder, ProblemOf(error, folder), error.Message);

    private static WriteProblem ProblemOf(Exception error, string folder)
    {
        switch (error)
        {
            case SqliteException { SqliteErrorCode: SqliteCodes.Full }:
            case IOException { HResult: NoSpaceLeft }:
                return WriteProblem.DiskFull;
            case SqliteException { SqliteErrorCode: SqliteCodes.ReadOnly }:
            case IOException { HResult: ReadOnlyFileSystem or PermissionDenied or NotPermitted }:
            case UnauthorizedAccessException:
                return WriteProblem.ReadOnly;
        }
        // Some failures name no reason (a file refused its size, a journal not created): the
        // folder itself tells which of the common ones it was.
        if (!Directory.Exists(folder))
            return WriteProblem.FolderGone;
        if (NearlyFull(folder))
            return WriteProblem.DiskFull;
        return FolderAccess.IsWritable(folder) ? WriteProblem.Other : WriteProblem.ReadOnly;
    }

    private static bool NearlyFull(string folder)
    {
        try
        {
            return new DriveInfo(folder).AvailableFreeSpace < NearlyFullBytes;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }
}
