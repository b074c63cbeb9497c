/*
 * Saves small plans through the running app, then loads them back, in some tests after overwriting
 * or deleting single entries in the preferences store. SaveHome and SaveAs put a known project in
 * the store, Set damages one entry, and Load plays the same command a user's choice would lead to.
 * The tests then read the plan objects and the storage notice, which between them show what was
 * left out and what was reported. Object numbers in the keys follow the order of drawing, so a
 * change to SaveHome changes which object a damaged key hits.
 */
using System.Numerics;
using Brickplan.App;
using Brickplan.History;
using Brickplan.Plan.Rooms;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Drawing;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.History;

/// <summary>What a saved project brings back: its styles, and nothing of what its numbers cannot be.</summary>
public sealed class ProjectReadingTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for a test case, so a plan or store damaged by one
    /// case does not reach the next.
    /// </summary>
    private readonly AppFixture _app = new();

    public void Dispose() => _app.Dispose();

    private SaveAndLoadData Data => _app.SaveData();

    /// <summary>
    /// A save leaves the list of saved projects open, so this closes it before the test goes on.
    /// </summary>
    private void SaveAs(string name)
    {
        _app.SaveAs(name);
        _app.Play("call SaveAndLoadData.CloseloadSceance");
    }

    /// <summary>Home: a wall, a pencil line of three points, a door and the 4 by 3 bedroom, in this order.</summary>
    private void SaveHome()
    {
        _app.InEditor();
        _app.Play("call Draw", "frames 1");
        _app.DrawWall(Vector2.Zero, new Vector2(3, 4));
        _app.Play("call DrawMode 6", "call Draw", "frames 1", "down -2 -2", "move -2 -1", "move -1 -1", "up -1 -1", "call DrawMode 2");
        _app.Play("call doorCreate 0", "call RoomShapeCreate 1", "frames 2");
        SaveAs("Home");
    }

    private void Load(string name) => _app.Play($"call SaveAndLoadData.LoadData {name}", "frames 2");

    private string Notice => Data.storageNotice!.message.Text;

    /// <summary>
    /// The count is stored as a float, so it can hold values no count can have: 2147483648 is one
    /// more than an int holds, and 2.5 is not whole. 1000000 fits an int and is still refused. The
    /// last row has the right number, 4, but as a string.
    /// </summary>
    [Theory]
    [InlineData("Home_Obj_Number", "float", "2147483648")]
    [InlineData("Home_Obj_Number", "float", "1000000")]
    [InlineData("Home_Obj_Number", "float", "NaN")]
    [InlineData("Home_Obj_Number", "float", "-1")]
    [InlineData("Home_Obj_Number", "float", "2.5")]
    [InlineData("Home_Obj_Number", "string", "4")]
    public void A_count_that_cannot_be_loads_nothing_at_once_and_says_so(string key, string type, string value)
    {
        SaveHome();
        Set(key, type, value);

        Load("Home");

        // The four drawn objects were still in the plan before the load, so an empty plan shows
        // that a refused load clears it too.
        Assert.Empty(_app.PlanObjects);
        Assert.Contains("Home could not be read: its object count is damaged", Notice);
    }

    /// <summary>
    /// These rows damage only object 1, the pencil line. A point count of 9 is a plausible number
    /// but the line has three stored points, the float 3 is the right count under the wrong type,
    /// and 2000000 is a finite coordinate that is refused all the same.
    /// </summary>
    [Theory]
    [InlineData("HometotalpencileLinesPoints1", "int", "100000000")]
    [InlineData("HometotalpencileLinesPoints1", "int", "2147483647")]
    [InlineData("HometotalpencileLinesPoints1", "int", "-5")]
    [InlineData("HometotalpencileLinesPoints1", "int", "9")]
    [InlineData("HometotalpencileLinesPoints1", "float", "3")]
    [InlineData("Home_Obj1_PosY1", "float", "NaN")]
    [InlineData("Home_Obj1_PosX1", "float", "Infinity")]
    [InlineData("Home_Obj1_PosX1", "float", "2000000")]
    [InlineData("Home_Obj1_Tag", "string", "Tree")]
    public void An_object_whose_numbers_cannot_be_is_left_out_and_the_others_load(string key, string type, string value)
    {
        SaveHome();
        Set(key, type, value);

        Load("Home");

        // The survivors keep their saved numbers: with object 1 gone the door is still door2, not
        // door1.
        Assert.Equal(["line0", "door2", "Room3"], _app.PlanObjects.Select(o => o.Name));
        Assert.Contains("1 of 4 objects of Home could not be read", Notice);
        // The counter stands at the saved count, 4, and not at the three objects loaded, so the
        // next new object cannot reuse the number in Room3.
        Assert.Equal(4, ApplicationManager.objectnumber);
    }

    [Fact]
    public void Every_unreadable_object_counts_in_one_message_after_the_load()
    {
        SaveHome();
        // One fault for the wall, one for the door and one for the room leave only the pencil line
        // whole, which gives the 3 of 4 in the message.
        Set("Home_Obj0_PosX_0", "float", "NaN");
        Set("Home_Obj2ArrayNumber", "int", "9");
        Set("Home_Obj3Arrayindex", "int", "99");

        Load("Home");

        Assert.Equal(["line1"], _app.PlanObjects.Select(o => o.Name));
        Assert.Equal("3 of 4 objects of Home could not be read", Notice);
    }

    [Fact]
    public void Line_colours_widths_and_room_fills_come_back_with_the_project()
    {
        _app.InEditor();
        _app.Play("call Draw", "frames 1");
        _app.DrawWall(Vector2.Zero, new Vector2(3, 0));
        _app.Play("call RoomShapeCreate 0", "call RoomShapeCreate 0", "call RoomShapeCreate 0", "frames 2");
        // The four objects get different mixes of styles: the wall a line colour and width, room 1
        // a fill, an outline colour and a width, room 2 a picture, and room 3 filler colour 21,
        // which leaves it without a fill.
        Style(0, "call ColorChanged 4", "call OnWidthSliderValueChanged 0.3");
        Style(1, "call ShapeColorChangedFiller 7", "call ColorChanged 2", "call OnFillerRoomSliderValueChanged 0.25");
        Style(2, "call ShapeTetureChangedFiller 1");
        Style(3, "call ShapeColorChangedFiller 21");
        SaveAs("Home");
        // With the drawn objects gone, the looks checked below can only come from the store.
        _app.Play("call DeleteAllObject", "frames 1");

        Load("Home");

        var wall = new WallParts(_app.PlanObjects[0]);
        Assert.Equal(Material.Flat(_app.Hub.linescolors[4]), wall.Stroke.Material);
        // The glow colour is held apart from the stroke's material, so it has to be restored as
        // well as the material.
        Assert.Equal(_app.Hub.linescolors[4], wall.StrokeObject.GetComponent<LineOriginalColor>()!.glowColor);
        Assert.Equal((0.3f, 0.3f), (wall.Stroke.StartWidth, wall.Stroke.EndWidth));
        RoomParts coloured = new(_app.PlanObjects[1]);
        Assert.Equal(Material.Flat(_app.Hub.linescolors[7]), coloured.Fill!.Material);
        Assert.Equal(Material.Flat(_app.Hub.linescolors[2]), coloured.Outline.Material);
        Assert.Equal(0.25f, coloured.Outline.StartWidth);
        Assert.Equal("textures/wood", new RoomParts(_app.PlanObjects[2]).Fill!.Material.Texture);
        // Having no fill is itself a saved style: it must come back as none and not as the
        // template's fill.
        Assert.True(RoomFills.IsNone(new RoomParts(_app.PlanObjects[3]).Fill!.Material));
    }

    [Fact]
    public void A_project_saved_before_styles_were_kept_loads_with_the_template_look()
    {
        _app.InEditor();
        _app.Play("call Draw", "frames 1");
        _app.DrawWall(Vector2.Zero, new Vector2(3, 0));
        _app.Play("call RoomShapeCreate 0", "frames 2");
        // The look is read before the load, because the load replaces these objects with new ones.
        WallParts drawn = new(_app.PlanObjects[0]);
        (Material wallLook, float wallWidth) = (drawn.Stroke.Material, drawn.Stroke.StartWidth);
        SaveAs("Home");
        // Taking the style keys out leaves a project without them. ToList finishes the query
        // before the first delete, so the store is not changed while its entries are being read.
        foreach (string key in _app.Services.Preferences.Entries().Select(e => e.Key).Where(IsStyleKey).ToList())
            _app.Services.Preferences.DeleteKey(key);

        Load("Home");

        var wall = new WallParts(_app.PlanObjects[0]);
        Assert.Equal((wallLook, wallWidth), (wall.Stroke.Material, wall.Stroke.StartWidth));
        Assert.Equal(Material.Flat(new Color(0, 1, 0, 1)), new RoomParts(_app.PlanObjects[1]).Fill!.Material);
        // A missing style is not damage, so no notice may open, unlike for an entry with an
        // impossible value.
        Assert.False(Data.storageNotice!.window.ActiveSelf);
    }

    private static bool IsStyleKey(string key) =>
        key.EndsWith("_LineColor", StringComparison.Ordinal) || key.EndsWith("_LineWidth", StringComparison.Ordinal)
        || key.EndsWith("_FillColor", StringComparison.Ordinal) || key.EndsWith("_FillPicture", StringComparison.Ordinal);

    /// <summary>
    /// The style commands act on the static pickObject, so it is set just for them and cleared
    /// afterwards, or the selection would carry over into later steps and other tests.
    /// </summary>
    private void Style(int index, params string[] commands)
    {
        ApplicationManager.pickObject = _app.PlanObjects[index];
        _app.Play(commands);
        ApplicationManager.pickObject = null;
    }

    /// <summary>
    /// The type is part of the damage, since the same number under another type counts as
    /// unreadable. Parsing with the invariant culture keeps 2.5, NaN and Infinity readable whatever
    /// the machine's language.
    /// </summary>
    private void Set(string key, string type, string value)
    {
        var store = _app.Services.Preferences;
        switch (type)
        {
            case "int":
                store.SetInt(key, int.Parse(value, System.Globalization.CultureInfo.InvariantCulture));
                break;
            case "float":
                store.SetFloat(key, float.Parse(value, System.Globalization.CultureInfo.InvariantCulture));
                break;
            default:
                store.SetString(key, value);
                break;
        }
    }
}
