/*
 * Follows a saved project from the delete button in the load list, through the question that asks
 * first, to the list and the index on disk. The constructor draws a wall so that there is a plan
 * to save, and each test saves the projects it needs. Some tests click the real buttons, others
 * send AskDeleteName and ConfirmDeleteName as commands, and both routes must end in the same
 * state. Results are read in two places, the entries shown and the raw index text, so that a
 * change to only one of them is noticed.
 */
using Brickplan.History;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.History;

public sealed class DeleteProjectQuestionTests : IDisposable
{
    private readonly AppFixture _app = new();

    public DeleteProjectQuestionTests()
    {
        _app.InEditor();
        _app.Play("call Draw", "frames 1");
        _app.DrawWall(System.Numerics.Vector2.Zero, new System.Numerics.Vector2(3, 0));
    }

    public void Dispose() => _app.Dispose();

    private SaveAndLoadData Data => _app.SaveData();

    private SceneObject Question => Data.deleteQuestion;

    /// <summary>
    /// Null entries are skipped before the name is read from child 0, since the parent's children
    /// can include some after a deletion.
    /// </summary>
    private string[] Listed => Data.loadButtonParent.Children.Where(e => e != null).Select(e => e.GetChild(0).GetComponent<UiText>()!.Text).ToArray();

    /// <summary>
    /// Compared as exact text, so the tests also fix the JSON layout of the index.
    /// </summary>
    private string IndexText => File.ReadAllText(Path.Combine(_app.DataPath, NamesIndex.FileName));

    /// <summary>
    /// An entry keeps its name in child 0 and its delete button in child 1. First throws when no
    /// entry has the name, so a missing project fails here and not in a later check.
    /// </summary>
    private void PressDeleteOf(string name)
    {
        SceneObject entry = Data.loadButtonParent.Children.First(e => e != null && e.GetChild(0).GetComponent<UiText>()!.Text == name);
        entry.GetChild(1).GetComponent<Button>()!.Click();
        _app.Frames();
    }

    private void Press(string button)
    {
        Question.FindDescendant(button)!.GetComponent<Button>()!.Click();
        _app.Frames();
    }

    private string Shown(SceneObject node, string name) => node.FindDescendant(name)!.GetComponent<UiText>()!.Text;

    /// <summary>
    /// Opening the question must change nothing yet: list and index are checked while it is open
    /// and again after Cancel.
    /// </summary>
    [Fact]
    public void The_delete_button_asks_first_and_Cancel_keeps_the_project()
    {
        _app.SaveAs("Home");

        PressDeleteOf("Home");

        Assert.True(Question.ActiveInHierarchy);
        Assert.Equal("Delete “Home”?", Shown(Question, "Title"));
        Assert.Equal(["Home"], Listed);
        Assert.Equal("{\"names\":[\"Home\"]}", IndexText);

        Press("Cancel");

        Assert.False(Question.ActiveSelf);
        Assert.Equal(["Home"], Listed);
        Assert.Equal("{\"names\":[\"Home\"]}", IndexText);
    }

    /// <summary>
    /// Two projects are needed to tell the cases apart: with Home gone Shop remains and the note
    /// stays hidden, and only when Shop goes too does the note appear.
    /// </summary>
    [Fact]
    public void Delete_in_the_question_drops_the_project_from_the_list_at_once_and_the_empty_list_says_so()
    {
        _app.SaveAs("Home");
        _app.SaveAs("Shop");
        SceneObject emptyNote = Data.loadScreen.FindDescendant("EmptyNote")!;
        Assert.False(emptyNote.ActiveSelf);

        PressDeleteOf("Home");
        Press("Delete");

        Assert.False(Question.ActiveSelf);
        Assert.Equal(["Shop"], Listed);
        Assert.Equal("{\"names\":[\"Shop\"]}", IndexText);
        Assert.False(emptyNote.ActiveSelf);

        // The second deletion goes through the commands, which covers the route that presses no
        // button.
        _app.Play("call SaveAndLoadData.AskDeleteName Shop", "call SaveAndLoadData.ConfirmDeleteName", "frames 1");

        Assert.Empty(Listed);
        Assert.Equal("{\"names\":[]}", IndexText);
        Assert.True(emptyNote.ActiveInHierarchy);
    }

    [Fact]
    public void Escape_answers_the_question_as_Cancel_does()
    {
        _app.SaveAs("Home");
        PressDeleteOf("Home");

        _app.Play("key Escape", "frames 1");

        Assert.False(Question.ActiveSelf);
        Assert.Equal(["Home"], Listed);
        Assert.Equal("", Data.askedDeleteName);
    }

    /// <summary>
    /// Loading Home after saving it is what makes it the open project and shows its save button.
    /// Once it is deleted, the title has to fall back to the new file name and the button has to
    /// go, or the editor would still present a project that is no longer listed.
    /// </summary>
    [Fact]
    public void Deleting_the_open_project_leaves_a_new_file_without_its_save_button()
    {
        _app.SaveAs("Home");
        _app.Play("call SaveAndLoadData.LoadData Home", "frames 1");
        Assert.True(Data.currentsaveprojectbutton.ActiveSelf);

        _app.Play("call LetsOpenSaveFiles", "call SaveAndLoadData.AskDeleteName Home", "call SaveAndLoadData.ConfirmDeleteName", "frames 1");

        Assert.Equal(SaveAndLoadData.NewFileName, Data.textMeshPro.Text);
        Assert.False(Data.currentsaveprojectbutton.ActiveSelf);
    }

    [Fact]
    public void A_name_that_is_not_listed_opens_no_question()
    {
        _app.Play("call SaveAndLoadData.AskDeleteName Nowhere", "frames 1");

        Assert.False(Question.ActiveSelf);
        // The refusal is logged as a warning, and it must be the newest line in the log.
        Assert.Equal("warning: Name not found in the data.", _app.Services.Log.Lines[^1]);
    }

    [Fact]
    public void The_question_and_the_empty_list_speak_the_interface_language()
    {
        _app.SaveAs("Home");
        // The language is switched before the question opens, and option 3 has to produce the
        // French texts. The title also carries the project name inside the translated sentence.
        _app.Play("call AppLanguage.ChnageMainMenu 3", "call SaveAndLoadData.AskDeleteName Home", "frames 1");

        Assert.Equal("Supprimer « Home » ?", Shown(Question, "Title"));
        Assert.Equal("Le projet quitte la liste des projets enregistrés et ne peut plus être ouvert.", Shown(Question, "Body"));

        // Home is the only project, so confirming empties the list and brings up the translated
        // note.
        _app.Play("call SaveAndLoadData.ConfirmDeleteName", "frames 1");
        Assert.StartsWith("Aucun projet enregistré", Shown(Data.loadScreen, "EmptyNote"));
    }
}
