/*
 * Interprets a text script against the engine held by a frame stepper. Run cuts each line into
 * words and RunLine picks the action by the first word: input lines build a frame from the shared
 * PointerScript and step it, while other lines reach scene objects through SceneMembers or set the
 * view directly. Pointer, button and touch state carries over from line to line, so the order of
 * lines matters. Small helpers check the argument counts and throw ScriptException, to which Run
 * adds the line number.
 */
using System.Globalization;
using System.Numerics;
using Brickplan.Platform;
using Brickplan.Platform.Frames;
using Brickplan.Platform.Input;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;

namespace Brickplan.Scripting;

/// <summary>
/// Plays a script, one frame per input line; `call`, `type`, `select`, `view`, `print` and
/// `dump` act between frames. A line that cannot be carried out stops the run with its number.
/// </summary>
public sealed class ScriptRunner
{
    private readonly IFrameStepper _stepper;
    private readonly TextWriter _output;
    /// <summary>
    /// One instance for the whole run, because it remembers the pointer position, held buttons and
    /// touches between lines. A `key` or `frames` line after `down` therefore still sends the
    /// button as held.
    /// </summary>
    private readonly PointerScript _pointer = new();
    private readonly SceneMembers _members;

    public ScriptRunner(IFrameStepper stepper, TextWriter output)
    {
        _stepper = stepper;
        _output = output;
        _members = new SceneMembers(stepper.Engine);
    }

    private Engine Engine => _stepper.Engine;

    /// <summary>Runs every line; throws ScriptException with "line N: reason" at the first bad line.</summary>
    public void Run(IEnumerable<string> lines, string baseDirectory)
    {
        int number = 0;
        foreach (string raw in lines)
        {
            // Counted before blank and comment lines are skipped, so the number in an error
            // matches the line's place in the script.
            number++;
            string[] words = WordsOf(raw);
            if (words.Length == 0)
                continue;
            try
            {
                RunLine(words, baseDirectory);
            }
            catch (ScriptException failure)
            {
                // Only ScriptException is given the line number; any other exception leaves Run as
                // it was thrown.
                throw new ScriptException($"line {number}: {failure.Message}");
            }
            // Checked after each line that ran, so the remaining lines are dropped once the engine
            // has been asked to quit, with no error.
            if (Engine.QuitRequested)
                return;
        }
    }

    private static string[] WordsOf(string line)
    {
        // A null separator splits at any white space, and empty entries are dropped, so runs of
        // spaces collapse even inside text for `type` or `call`. A comment starts only at a word
        // beginning with '#': `wheel 1 # in` gives wheel and 1, while `a#b` stays one word.
        string[] words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        int comment = Array.FindIndex(words, w => w.StartsWith('#'));
        return comment < 0 ? words : words[..comment];
    }

    private void RunLine(string[] words, string baseDirectory)
    {
        string verb = words[0];
        string[] args = words[1..];
        switch (verb)
        {
            case "call":
                Call(args);
                break;
            case "type":
                Type(args);
                break;
            case "select":
                Select(args);
                break;
            case "down":
            case "move":
                // A `move` holds the button down just as `down` does, making it a drag; `hover`
                // moves with the button up.
                _stepper.Step(PointerLine(args, down: true));
                break;
            case "up":
            case "hover":
                _stepper.Step(PointerLine(args, down: false));
                break;
            case "touch2":
                Touch2(args);
                break;
            case "wheel":
                NoMoreThan(args, 2);
                // The extra-word check above comes first. `wheel 2 Ctrl` gives a wheel of 2 with
                // Control held, and `wheel 2` gives the same without it.
                _stepper.Step(_pointer.Frame(wheel: ScriptArgument.Coordinate(Single(args, "W")), control: Modifier(args, 1, "Ctrl")));
                break;
            case "view":
                Exactly(args, 3, "X Y H");
                float halfHeight = ScriptArgument.Coordinate(args[2]);
                if (halfHeight <= 0f)
                    throw new ScriptException($"the view's half-height {args[2]} is not above 0");
                // The half-height has been checked by now, and Point throws before the assignment,
                // so a bad line leaves both view values unchanged.
                Engine.View.Center = Point(args, 0);
                Engine.View.HalfHeight = halfHeight;
                break;
            case "key":
                _stepper.Step(_pointer.Frame(keys: [Only(args, "NAME")]));
                break;
            case "screenshot":
                string picture = PathOf(args, baseDirectory);
                // The picture is of a newly run frame with the current pointer state, so a
                // screenshot also advances the engine by one frame.
                Writing(picture, () => _stepper.StepAndCapture(_pointer.Frame(), picture));
                break;
            case "frames":
                RunFrames(ScriptArgument.Frames(Only(args, "N")));
                break;
            case "wait":
                float seconds = ScriptArgument.WaitSeconds(Only(args, "S"));
                // Rounds up to whole frames, after taking off a little for float error: a wait of
                // three frames whose division comes to 3.00001 would otherwise run 4. A wait of 0
                // gives the ceiling of -0.0001, which is 0 frames.
                RunFrames((int)Math.Ceiling(seconds / FrameTime.HeadlessFrameSeconds - 1e-4));
                break;
            case "print":
                Print(Only(args, "CLASS.FIELD"));
                break;
            case "dump":
                string dump = PathOf(args, baseDirectory);
                Writing(dump, () => PlanDump.Write(Engine, dump));
                break;
            default:
                throw new ScriptException($"unknown line '{verb}'");
        }
    }

    /// <summary>`down X Y`, `down X Y Middle` for the middle button, `down X Y Shift` or `down X Y Ctrl` with that key held; likewise move and up.</summary>
    private InputFrame PointerLine(string[] args, bool down)
    {
        NoMoreThan(args, 3);
        string last = args.Length > 2 ? args[2] : "";
        if (last.Length > 0 && !PointerWords.Contains(last, StringComparer.OrdinalIgnoreCase))
            throw new ScriptException($"expected {string.Join(", ", PointerWords)} or nothing, not '{last}'");
        // This path changes only the middle button, so a left button put down by an earlier line
        // stays down, and the other path likewise leaves the middle button alone.
        if (last.Equals("Middle", StringComparison.OrdinalIgnoreCase))
            return _pointer.MiddlePointer(Engine.View, Point(args, 0), down);
        return _pointer.Pointer(Engine.View, Point(args, 0), down,
            shift: last.Equals("Shift", StringComparison.OrdinalIgnoreCase), control: last.Equals("Ctrl", StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>The words a pointer line may end with.</summary>
    private static readonly string[] PointerWords = ["Middle", "Shift", "Ctrl"];

    /// <summary>Whether the optional word at the index is the given one; any other word is an error.</summary>
    private static bool Modifier(string[] args, int index, string word)
    {
        if (args.Length <= index)
            return false;
        if (!args[index].Equals(word, StringComparison.OrdinalIgnoreCase))
            throw new ScriptException($"expected '{word}' or nothing, not '{args[index]}'");
        return true;
    }

    private void Call(string[] args)
    {
        if (args.Length == 0)
            throw new ScriptException("call needs a command name");
        // The words after the command are joined into one argument, so text with spaces needs no
        // quotes. With no words it is null, not an empty string.
        string? argument = args.Length > 1 ? string.Join(' ', args[1..]) : null;
        // A dotted name such as CLASS.COMMAND goes to that behaviour; a name without a dot goes to
        // the hub.
        if (args[0].Contains('.'))
        {
            (string className, string command) = SceneMembers.Split(args[0]);
            _members.Call(_members.Behaviour(className), command, argument);
        }
        else
        {
            _members.Call(_members.Hub(), args[0], argument);
        }
    }

    private void Type(string[] args)
    {
        if (args.Length == 0)
            throw new ScriptException("type needs CLASS.FIELD");
        (string className, string fieldName) = SceneMembers.Split(args[0]);
        object? field = _members.Field(_members.Behaviour(className), fieldName);
        if (field is not InputField input)
            throw new ScriptException($"{args[0]} is not a text input");
        // With no words after the field name, the join gives an empty string, which is typed as
        // the field's text.
        input.SetTextAsTyped(string.Join(' ', args[1..]));
    }

    private void Select(string[] args)
    {
        Exactly(args, 2, "CLASS.FIELD N");
        (string className, string fieldName) = SceneMembers.Split(args[0]);
        object? field = _members.Field(_members.Behaviour(className), fieldName);
        if (field is not Dropdown dropdown)
            throw new ScriptException($"{args[0]} is not a dropdown");
        int option = ScriptArgument.Int(args[1]);
        // Options count from 0: a dropdown with 3 options takes 0 to 2.
        if (option < 0 || option >= dropdown.Options.Count)
            throw new ScriptException($"{args[0]} has no option {option}");
        dropdown.Choose(option);
    }

    private void Print(string qualified)
    {
        (string className, string fieldName) = SceneMembers.Split(qualified);
        object? value = _members.Field(_members.Behaviour(className), fieldName);
        _output.WriteLine($"{qualified} = {PrintedValue(value)}");
    }

    /// <summary>
    /// Specific controls come before the general Component arm so that they print their content,
    /// not just shown or hidden. Numbers use the invariant culture, so 0.5 prints with a point
    /// whatever the machine's settings, and bool has its own arm to print in lower case.
    /// </summary>
    private static string PrintedValue(object? value) => value switch
    {
        null => "null",
        UiText text => text.Text,
        InputField input => input.Text,
        Dropdown dropdown => $"{dropdown.Value}: {dropdown.CaptionText}",
        Image image => image.FillAmount.ToString(CultureInfo.InvariantCulture),
        SceneObject node => node.ActiveInHierarchy ? "shown" : "hidden",
        Component component => component.Owner.ActiveInHierarchy ? "shown" : "hidden",
        bool flag => flag ? "true" : "false",
        float number => number.ToString(CultureInfo.InvariantCulture),
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };

    private void Touch2(string[] args)
    {
        if (args.Length == 0)
            throw new ScriptException("touch2 needs begin, move or end");
        switch (args[0])
        {
            case "begin":
            case "move":
                // The count of 5 includes the word begin or move itself, which is why the two
                // points start at indexes 1 and 3.
                Exactly(args, 5, "begin|move X0 Y0 X1 Y1");
                Vector2[] points = [Point(args, 1), Point(args, 3)];
                _stepper.Step(_pointer.Touches(Engine.View, args[0] == "begin" ? TouchPhase.Began : TouchPhase.Moved, points));
                break;
            case "end":
                Exactly(args, 1, "end");
                // No points are given, so PointerScript ends the touches where the last begin or
                // move left them and then forgets them. With no touches down, the frame carries
                // none.
                _stepper.Step(_pointer.Touches(Engine.View, TouchPhase.Ended, null));
                break;
            default:
                throw new ScriptException($"touch2 {args[0]} is not begin, move or end");
        }
    }

    private void RunFrames(int count)
    {
        // The quit request is checked before every frame, so a long `frames` or `wait` stops
        // early.
        for (int i = 0; i < count && !Engine.QuitRequested; i++)
            _stepper.Step(_pointer.Frame());
    }

    private static Vector2 Point(string[] args, int index)
    {
        // A point takes two words from the index on: at index 3 the line needs at least 5. Words
        // after the point are left for the caller to check.
        Need(args, index + 2, "X Y");
        return new Vector2(ScriptArgument.Coordinate(args[index]), ScriptArgument.Coordinate(args[index + 1]));
    }

    private static string Single(string[] args, string what)
    {
        Need(args, 1, what);
        return args[0];
    }

    private static string PathOf(string[] args, string baseDirectory)
    {
        string path = string.Join(' ', args);
        if (path.Length == 0)
            throw new ScriptException("a file name is needed");
        // A relative path is taken from baseDirectory, which must itself be fully qualified or
        // GetFullPath throws; an absolute path is used as given.
        return Path.GetFullPath(path, baseDirectory);
    }

    /// <summary>The one argument of a line that takes one.</summary>
    private static string Only(string[] args, string what)
    {
        Exactly(args, 1, what);
        return args[0];
    }

    private static void Need(string[] args, int count, string what)
    {
        if (args.Length < count)
            throw new ScriptException($"expected {what}");
    }

    private static void Exactly(string[] args, int count, string what)
    {
        // The order decides the message: too few words name what was expected, too many quote the
        // surplus.
        Need(args, count, what);
        NoMoreThan(args, count);
    }

    /// <summary>True, or a refusal of the words past the count, which the line would otherwise ignore.</summary>
    private static bool NoMoreThan(string[] args, int count) =>
        args.Length <= count ? true : throw new ScriptException($"unexpected '{string.Join(' ', args[count..])}' at the end of the line");

    /// <summary>Writes a file; a file that cannot be written is the line's failure, with the path and the reason.</summary>
    private static void Writing(string path, Action write)
    {
        // The filter turns only file errors, such as a missing folder or denied access, into a
        // ScriptException; other failures from the write pass through unchanged.
        try
        {
            write();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new ScriptException($"cannot write {path}: {failure.Message}");
        }
    }
}
