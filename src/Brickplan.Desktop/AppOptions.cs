using System.Globalization;
using Brickplan.App;

namespace Brickplan.Desktop;

/// <summary>The command line: `[--headless] [--script FILE] [--data-dir DIR] [--screen WxH] [--start loading] [--read-only]`.</summary>
public sealed record AppOptions
{
    public bool Headless { get; init; }

    public string? ScriptPath { get; init; }

    public string? DataDirectory { get; init; }

    public int ScreenWidth { get; init; } = 1280;

    public int ScreenHeight { get; init; } = 720;

    public string? StartScene { get; init; }

    /// <summary>Nothing is written to the data folder: projects load and export, nothing is saved or journaled.</summary>
    public bool ReadOnly { get; init; }

    /// <summary>
    /// The scene to start in: `--start loading` names the loading scene. Without it a script starts
    /// at the main scene, and the window with no script opens at the loading scene as a user's start does.
    /// </summary>
    public string StartSceneName => StartScene switch
    {
        null => ScriptPath is null ? BrickplanApp.LoadingStartScene : BrickplanApp.DefaultStartScene,
        "loading" => BrickplanApp.LoadingStartScene,
        _ => throw new ArgumentException($"--start takes 'loading', not '{StartScene}'"),
    };

    public static AppOptions Parse(IReadOnlyList<string> args)
    {
        var options = new AppOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            options = arg switch
            {
                "--headless" => options with { Headless = true },
                "--script" => options with { ScriptPath = Value(args, ref i) },
                "--data-dir" => options with { DataDirectory = Value(args, ref i) },
                "--screen" => WithScreen(options, Value(args, ref i)),
                "--start" => options with { StartScene = Value(args, ref i) },
                "--read-only" => options with { ReadOnly = true },
                _ => throw new ArgumentException($"unknown option '{arg}'"),
            };
        }
        if (options.Headless && options.ScriptPath is null)
            throw new ArgumentException("--headless needs --script FILE");
        return options;
    }

    private static string Value(IReadOnlyList<string> args, ref int i)
    {
        if (i + 1 >= args.Count)
            throw new ArgumentException($"{args[i]} needs a value");
        return args[++i];
    }

    private static AppOptions WithScreen(AppOptions options, string size)
    {
        string[] parts = size.Split('x', 'X');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int width)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int height)
            || width < 1 || height < 1)
            throw new ArgumentException($"--screen takes WIDTHxHEIGHT, not '{size}'");
        return options with { ScreenWidth = width, ScreenHeight = height };
    }
}
