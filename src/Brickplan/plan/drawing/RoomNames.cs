using System.Numerics;
using Brickplan.App;
using Brickplan.Plan.Rooms;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;
using Brickplan.SceneSetup;

namespace Brickplan.Plan.Drawing;

/// <summary>On paper each room's name, in the words given, just over its area at its middle.</summary>
public sealed class RoomNames(SceneObject parent)
{
    /// <summary>How far over the area label's middle the name stands, in the label's heights.</summary>
    public const float Above = 1.1f;

    private ShapeSet? _set;

    /// <summary>Names the rooms with the words for their kinds; null leaves them unnamed, as the window shows them.</summary>
    public void Show(SceneObject planRoot, Func<string, string>? words)
    {
        _set ??= new ShapeSet("RoomNames", parent);
        _set.Begin();
        if (words is not null)
        {
            foreach (SceneObject room in planRoot.Children.Where(o => o.Tag == ApplicationManager.RoomTag && o.ActiveSelf && o.ChildCount >= 4))
            {
                string kind = room.GetComponent<RoomInformation>()?.roomtype ?? "";
                if (kind.Length == 0 || new RoomParts(room).AreaLabel is not { } area || !area.IsActiveAndEnabled)
                    continue;
                // Paper sets labels at the size they are made with, whatever the window's zoom.
                Vector3 at = area.Transform.Position;
                _set.Text(words(kind), new Vector2(at.X, at.Y + RoomTemplates.LabelSize * Above), 0f, RoomTemplates.LabelSize, TextAnchor.MiddleCenter,
                    RoomTemplates.LabelColor, at.Z);
            }
        }
        _set.End();
    }

    public IEnumerable<WorldText> Texts => _set?.Texts ?? [];
}
