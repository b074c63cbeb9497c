namespace Brickplan.Platform.Ui;

/// <summary>A single-line text input with focus, caret and selection.</summary>
public sealed class InputField : Selectable
{
    public string Text = "";
    public string Placeholder = "";
    public int CharacterLimit;
    public InputContentType ContentType = InputContentType.Standard;

    /// <summary>The characters besides digits that an <see cref="InputContentType.Arithmetic"/> field keeps.</summary>
    public string Signs = "";
    public UiEvent<string> OnValueChanged = new();
    public UiEvent<string> OnEndEdit = new();

    public bool IsFocused { get; internal set; }

    public int CaretPosition { get; internal set; }

    /// <summary>The other end of the selection; equal to the caret when nothing is selected.</summary>
    public int SelectionAnchor { get; internal set; }

    /// <summary>Replaces the text as typing does: the change event runs.</summary>
    public void SetTextAsTyped(string text)
    {
        Text = Accept(text);
        CaretPosition = SelectionAnchor = Text.Length;
        OnValueChanged.Invoke(Text);
    }

    internal string Accept(string text)
    {
        string kept = ContentType switch
        {
            InputContentType.IntegerNumber => new string(text.Where((c, i) => char.IsAsciiDigit(c) || (c == '-' && i == 0)).ToArray()),
            InputContentType.DecimalNumber => new string(text.Where((c, i) => char.IsAsciiDigit(c) || c == '.' || (c == '-' && i == 0)).ToArray()),
            InputContentType.Arithmetic => new string(text.Where(c => char.IsAsciiDigit(c) || Signs.Contains(c)).ToArray()),
            _ => text.Replace("\n", "").Replace("\r", ""),
        };
        return CharacterLimit > 0 && kept.Length > CharacterLimit ? kept[..CharacterLimit] : kept;
    }
}
