using Brickplan.Desktop;

AppOptions options;
try
{
    options = AppOptions.Parse(args);
}
catch (ArgumentException failure)
{
    Console.Error.WriteLine($"brickplan: {failure.Message}");
    Console.Error.WriteLine("usage: brickplan [--headless --script FILE] [--data-dir DIR] [--screen WxH] [--start loading]");
    return 2;
}

if (options.Headless)
    return HeadlessRun.Run(options, Console.Out, Console.Error);

Console.Error.WriteLine("brickplan: the window is not available in this build; use --headless --script FILE");
return 2;
