using System.Globalization;

namespace Brickplan.App;

/// <summary>
/// Reads what a user types into a number field: a plain number ("3.5", "1E+07"), or a sum of
/// them with + - * / (or x) and brackets ("3.5+0.23", "(4-0.23)*2"). In a length field a number
/// may carry feet and inch marks (12'6", 12' 6 1/2", 6") and is then turned into the field's unit.
/// "." is the decimal separator. Worked out in doubles, given back as a 32-bit float.
/// </summary>
public sealed class NumberExpression
{
    public const string NotANumber = "Type a number, like 3.5 or (4-0.23)*2.";
    public const string Empty = "Type a number.";
    public const string OpenBracket = "A bracket is not closed.";
    public const string DivisionByZero = "A number cannot be divided by zero.";
    public const string TooLarge = "That number is too large.";
    public const string MarksOutsideLength = "Feet and inch marks go only in a length.";

    private const string FeetMarks = "'′’";
    private const string InchMarks = "\"″”";
    private const string TimesSigns = "*xX×";

    /// <summary>Every character besides digits that a number, a sum or a length can hold: what a number field lets be typed.</summary>
    public const string Signs = ".eE+-/() " + TimesSigns + FeetMarks + InchMarks;

    private readonly string _text;
    private readonly double? _unitsPerFoot;
    private int _at;

    private NumberExpression(string text, double? unitsPerFoot)
    {
        _text = text;
        _unitsPerFoot = unitsPerFoot;
    }

    /// <summary>The text worked out; unitsPerFoot is how many of the field's unit make a foot, null for a field that holds no length.</summary>
    public static NumberReading Read(string text, double? unitsPerFoot = null)
    {
        if (string.IsNullOrWhiteSpace(text))
            return NumberReading.Refused(Empty);
        var reader = new NumberExpression(text, unitsPerFoot);
        try
        {
            double value = reader.Sum();
            reader.SkipSpaces();
            if (!reader.AtEnd)
                return NumberReading.Refused(reader.Peek == ')' ? NotANumber : reader.Stray());
            float single = (float)value;
            return float.IsFinite(single) ? NumberReading.Of(single) : NumberReading.Refused(TooLarge);
        }
        catch (RefusedText refused)
        {
            return NumberReading.Refused(refused.Message);
        }
    }

    /// <summary>How many of the unit mode's length unit make a foot: metres (and hidden lengths) 0.3048, feet 1, inches 12.</summary>
    public static double UnitsPerFoot(int unit) => unit switch
    {
        2 => 1.0,
        3 => 12.0,
        _ => 0.3048,
    };

    private bool AtEnd => _at >= _text.Length;

    private char Peek => AtEnd ? '\0' : _text[_at];

    private double Sum()
    {
        double value = Product();
        while (true)
        {
            SkipSpaces();
            if (Take('+'))
                value += Product();
            else if (Take('-'))
                value -= Product();
            else
                return value;
        }
    }

    private double Product()
    {
        double value = Signed();
        while (true)
        {
            SkipSpaces();
            if (TakeAny(TimesSigns))
            {
                value *= Signed();
            }
            else if (Take('/'))
            {
                double divisor = Signed();
                if (divisor == 0.0)
                    throw new RefusedText(DivisionByZero);
                value /= divisor;
            }
            else
            {
                return value;
            }
        }
    }

    private double Signed()
    {
        SkipSpaces();
        if (Take('-'))
            return -Signed();
        if (Take('+'))
            return Signed();
        if (Take('('))
        {
            double inner = Sum();
            SkipSpaces();
            if (!Take(')'))
                throw new RefusedText(AtEnd ? OpenBracket : Stray());
            return inner;
        }
        return Quantity();
    }

    /// <summary>A number, and in a length field the feet and inches it may be written in.</summary>
    private double Quantity()
    {
        double number = Number() ?? throw new RefusedText(AtEnd ? NotANumber : Stray());
        int afterNumber = _at;
        SkipSpaces();
        if (TakeAny(FeetMarks))
        {
            int afterFeet = _at;
            SkipSpaces();
            if (!StartsNumber())
            {
                _at = afterFeet;
                return Length(number);
            }
            // After feet the inches need no mark: 12' 6 is twelve feet six inches.
            double inches = Inches(Number()!.Value, markNeeded: false) ?? throw new RefusedText(NotANumber);
            return Length(number + inches / 12.0);
        }
        _at = afterNumber;
        if (Inches(number, markNeeded: true) is { } alone)
            return Length(alone / 12.0);
        _at = afterNumber;
        return number;
    }

    /// <summary>
    /// Inches from a first number already read: with the fraction that may follow it ("6 1/2",
    /// "1/2") and the inch mark. Null, and nothing more read, where that is no inches.
    /// </summary>
    private double? Inches(double first, bool markNeeded)
    {
        int start = _at;
        double inches = first;
        if (Take('/'))
        {
            if (WholeNumber() is not { } under)
                return Undo(start);
            inches = first / NonZero(under);
        }
        else
        {
            int beforeFraction = _at;
            SkipSpaces();
            if (WholeNumber() is { } over && Take('/') && WholeNumber() is { } under)
                inches = first + over / NonZero(under);
            else
                _at = beforeFraction;
        }
        int beforeMark = _at;
        SkipSpaces();
        if (TakeAny(InchMarks))
            return inches;
        if (markNeeded)
            return Undo(start);
        _at = beforeMark;
        return inches;
    }

    private double? Undo(int start)
    {
        _at = start;
        return null;
    }

    private static double NonZero(double divisor) => divisor == 0.0 ? throw new RefusedText(DivisionByZero) : divisor;

    private double Length(double feet)
    {
        if (_unitsPerFoot is not { } factor)
            throw new RefusedText(MarksOutsideLength);
        return feet * factor;
    }

    /// <summary>Digits with an optional decimal point and exponent; null, and nothing read, where no number starts.</summary>
    private double? Number()
    {
        int start = _at;
        while (!AtEnd && char.IsAsciiDigit(Peek))
            _at++;
        if (Take('.'))
        {
            while (!AtEnd && char.IsAsciiDigit(Peek))
                _at++;
        }
        if (_at == start || _text[start.._at] == ".")
        {
            _at = start;
            return null;
        }
        int mantissaEnd = _at;
        if (Peek is 'e' or 'E')
        {
            _at++;
            if (Peek is '+' or '-')
                _at++;
            int digits = _at;
            while (!AtEnd && char.IsAsciiDigit(Peek))
                _at++;
            if (_at == digits)
                _at = mantissaEnd;
        }
        return double.Parse(_text.AsSpan(start, _at - start), NumberStyles.Float, CultureInfo.InvariantCulture);
    }

    private double? WholeNumber()
    {
        int start = _at;
        while (!AtEnd && char.IsAsciiDigit(Peek))
            _at++;
        return _at == start ? null : double.Parse(_text.AsSpan(start, _at - start), NumberStyles.None, CultureInfo.InvariantCulture);
    }

    private bool StartsNumber() => !AtEnd && (char.IsAsciiDigit(Peek) || Peek == '.');

    /// <summary>What to say about the text from here on: marks where no length is meant, else that it is no number.</summary>
    private string Stray() => FeetMarks.Contains(Peek) || InchMarks.Contains(Peek)
        ? _unitsPerFoot is null ? MarksOutsideLength : NotANumber
        : NotANumber;

    private void SkipSpaces()
    {
        while (!AtEnd && char.IsWhiteSpace(Peek))
            _at++;
    }

    private bool Take(char sign)
    {
        if (Peek != sign || AtEnd)
            return false;
        _at++;
        return true;
    }

    private bool TakeAny(string signs)
    {
        if (AtEnd || !signs.Contains(Peek))
            return false;
        _at++;
        return true;
    }

    private sealed class RefusedText(string message) : Exception(message);
}
