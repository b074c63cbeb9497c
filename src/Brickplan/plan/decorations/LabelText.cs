using System.Numerics;
using Brickplan.App;
using Brickplan.History;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Hits;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;

namespace Brickplan.Plan.Decorations;

/// <summary>The text label window: the user types a text and OK places it as a label at the plan origin.</summary>
public sealed class LabelText : Behaviour
{
    public const string NamePrefix = "Label";
    public const float LabelScale = 0.006f;

    public SceneObject labeltextinputWindow = null!;
    public InputField InputField = null!;
    public SceneObject length = null!;
    public SceneObject lineparent = null!;

    public void Openlabeltext() => labeltextinputWindow.SetActive(true);

    public void Closelabeltext() => labeltextinputWindow.SetActive(false);

    public void PressOk()
    {
        labeltextinputWindow.SetActive(false);
        string typed = InputField.Text;
        SceneObject label = Instantiate(length, Vector3.Zero, Quaternion.Identity);
        label.Name = ApplicationManager.NextName(NamePrefix);
        label.Tag = ApplicationManager.AreaObjectTag;
        DecortionMoveObject mover = label.GetComponent<DecortionMoveObject>()!;
        mover.arraynumber = AreaKinds.Label;
        mover.arrayindex = AreaKinds.LabelIndex;
        Undo.instance!.Append(new UndoObject { name = label.Name, isnew = true, isdecortionObject = true });
        WorldText text = label.GetChild(0).GetComponent<WorldText>()!;
        text.Text = typed;
        ResizeCollider(text, label.AddComponent<HitBox>());
        label.Transform.Position = Vector3.Zero;
        label.Transform.LocalScale = new Vector3(LabelScale);
        label.SetParent(lineparent);
    }

    /// <summary>Fits a label's hit box to its text, measured before the label is scaled down.</summary>
    public static void ResizeCollider(WorldText? text, HitBox? box)
    {
        if (text is null || box is null)
        {
            (text?.Owner.Engine ?? box?.Owner.Engine)?.Log.Error("ResizeCollider needs a text and a hit box.");
            return;
        }
        // An empty text renders nothing, so it has no bounds, though a measurer gives it a line's height.
        Vector2 size = text.Text.Length == 0 ? Vector2.Zero : text.MeasuredSize;
        box.Size = size;
        box.Offset = size / 200f;
    }
}
