/*
 * Builds each frame from the engine's current state. The interface and the notices append to one
 * shared ScreenShapes, so Begin must come before both and Finish after them, and the notice, added
 * last, lies on top.
 */
using Brickplan.Desktop.Services;
using Brickplan.Platform;
using Brickplan.Platform.Rendering;
using Brickplan.Platform.View;
using Brickplan.Shell;

namespace Brickplan.Desktop.Rendering;

/// <summary>Turns the running scene into one frame to paint: the plan through the view, the interface, the newest notice.</summary>
public sealed class FrameBuilder
{
    private readonly Engine _engine;
    private readonly TextLayoutCache _layouts;
    private readonly ScreenShapes _screen;
    private readonly InterfaceShapes _interface;
    private readonly NoticeShapes _notices;

    public FrameBuilder(Engine engine, TextLayoutCache layouts, PictureLibrary pictures, Notices notices)
    {
        _engine = engine;
        _layouts = layouts;
        _screen = new ScreenShapes(layouts, pictures);
        _interface = new InterfaceShapes(engine, _screen);
        _notices = new NoticeShapes(engine, _screen, notices);
    }

    public Frame Build()
    {
        // Set on each build, before the interface and the notice measure text through this same
        // cache, so that the text direction follows the current language.
        _layouts.RightToLeft = InterfaceLanguages.All[InterfaceTexts.Current(_engine)].RightToLeft;
        PlanView view = _engine.View;
        PlanFrame plan = _engine.PlanFrames.Build(new PlanShot(PlanViewport.Of(view)));
        _screen.Begin(new ScreenSpace(view.ScreenHeight));
        _interface.Add();
        _notices.Add(view.ScreenWidth, view.ScreenHeight);
        return new Frame(Theme.ClearColor, plan, _screen.Finish());
    }
}
