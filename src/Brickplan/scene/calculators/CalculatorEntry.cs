using Brickplan.Platform.Scene;

namespace Brickplan.SceneSetup.Calculators;

/// <summary>
/// A calculator as its menu offers it: the tile's caption and picture, and its panel, named after
/// the calculator class, with a title, the picture as its diagram, the formula in words, a hint,
/// and the form the calculator fills.
/// </summary>
public sealed record CalculatorEntry(string Name, string Caption, string Title, string Picture, string Formula, string Hint, Action<CalculatorPanel> Fill)
{
    /// <summary>An entry whose form is filled with a new calculator of the class on the panel.</summary>
    public static CalculatorEntry Of<T>(string caption, string title, string picture, string formula, string hint, Action<CalculatorPanel, T> fill)
        where T : Behaviour, new() =>
        new(typeof(T).Name, caption, title, "calculators/" + picture, formula, hint, panel => fill(panel, panel.Root.AddComponent<T>()));

    /// <summary>Builds the hidden panel under the parent; its back button runs the back command.</summary>
    public SceneObject BuildPanel(SceneObject parent, Action back)
    {
        CalculatorPanel panel = CalculatorPanel.Create(parent, Name, Title, Picture, Formula, Hint, back);
        Fill(panel);
        return panel.Root;
    }
}
