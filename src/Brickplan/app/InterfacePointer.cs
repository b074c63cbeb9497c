using Brickplan.Platform;

namespace Brickplan.App;

/// <summary>Whether the pointer rests on the interface, by the engine's test or by a widget hit.</summary>
public static class InterfacePointer
{
    public static bool IsOver(Engine engine) =>
        engine.Ui.IsPointerOverInterface || engine.Ui.WidgetAt(engine.Input.PointerPosition) is not null;
}
