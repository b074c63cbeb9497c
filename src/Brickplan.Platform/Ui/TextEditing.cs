/*
 * Turns named keys and inserted text into changes of an InputField's text, caret and selection.
 * UiSystem calls ApplyKey for each pressed key and Insert for typed text. Deletion, typing and
 * paste all end in Replace, which filters the whole new text through the field's Accept and raises
 * the change event.
 */
using Brickplan.Platform.Services;

namespace Brickplan.Platform.Ui;

/// <summary>
/// The editing keys of a single-line text input: caret moves (with Shift they stretch the
/// selection), deletion, select all, copy and paste.
/// </summary>
internal static class TextEditing
{
    public static void ApplyKey(InputField field, string key, IClipboard clipboard, out bool endEdit)
    {
        endEdit = false;
        int caret = field.CaretPosition;
        // The prefix is stripped for every key but matters only to caret moves, so Shift+Backspace
        // deletes just as Backspace does.
        bool extend = key.StartsWith(ShiftPrefix, StringComparison.Ordinal);
        switch (extend ? key[ShiftPrefix.Length..] : key)
        {
            case "Escape":
            case "Enter":
                endEdit = true;
                break;
            case "Backspace":
                // A selection is deleted as a whole; only without one does the key remove the
                // single character before the caret.
                if (!DeleteSelection(field) && caret > 0)
                    Replace(field, caret - 1, caret, "");
                break;
            case "Delete":
                if (!DeleteSelection(field) && caret < field.Text.Length)
                    Replace(field, caret, caret + 1, "");
                break;
            case "Left":
                MoveCaret(field, Math.Max(0, caret - 1), extend);
                break;
            case "Right":
                MoveCaret(field, Math.Min(field.Text.Length, caret + 1), extend);
                break;
            case "Home":
                MoveCaret(field, 0, extend);
                break;
            case "End":
                MoveCaret(field, field.Text.Length, extend);
                break;
            case "Ctrl+A":
                field.SelectionAnchor = 0;
                field.CaretPosition = field.Text.Length;
                break;
            case "Ctrl+V":
                Insert(field, clipboard.GetText());
                break;
            case "Ctrl+C":
                clipboard.SetText(SelectedText(field));
                break;
        }
    }

    public static void Insert(InputField field, string text)
    {
        (int from, int to) = SelectionRange(field);
        Replace(field, from, to, text);
    }

    private static string SelectedText(InputField field)
    {
        (int from, int to) = SelectionRange(field);
        return field.Text[from..to];
    }

    /// <summary>
    /// Orders the two ends, so anchor 5 and caret 2 give (2, 5). Clamping matters because Text is a
    /// public field and can become shorter without the caret moving.
    /// </summary>
    private static (int From, int To) SelectionRange(InputField field)
    {
        int a = Math.Clamp(field.SelectionAnchor, 0, field.Text.Length);
        int b = Math.Clamp(field.CaretPosition, 0, field.Text.Length);
        return (Math.Min(a, b), Math.Max(a, b));
    }

    private static bool DeleteSelection(InputField field)
    {
        (int from, int to) = SelectionRange(field);
        if (from == to)
            return false;
        Replace(field, from, to, "");
        return true;
    }

    private const string ShiftPrefix = "Shift+";

    /// <summary>
    /// Without extend the anchor follows the caret, which clears the selection.
    /// </summary>
    private static void MoveCaret(InputField field, int position, bool extend = false)
    {
        field.CaretPosition = position;
        if (!extend)
            field.SelectionAnchor = position;
    }

    private static void Replace(InputField field, int from, int to, string text)
    {
        string proposed = field.Text[..from] + text + field.Text[to..];
        string accepted = field.Accept(proposed);
        // Input that Accept filters out, such as a letter in an integer field, leaves the text as
        // it was, so no change event runs.
        if (accepted == field.Text)
        {
            MoveCaret(field, Math.Min(from, accepted.Length));
            return;
        }
        // Moves past the inserted characters that were kept: pasting "a3" at caret 1 of the
        // integer "12" gives "132", and 1 + (3 - 2) puts the caret at 2.
        int caret = Math.Clamp(from + (accepted.Length - (field.Text.Length - (to - from))), 0, accepted.Length);
        field.Text = accepted;
        MoveCaret(field, caret);
        // Raised last, so listeners see the new text and caret together.
        field.OnValueChanged.Invoke(accepted);
    }
}
