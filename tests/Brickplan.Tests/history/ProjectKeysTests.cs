/*
 * Checks which store keys a project named Home claims as its own, and which object number it reads
 * out of them, with null for keys that name no object or belong elsewhere.
 */
using Brickplan.History;

namespace Brickplan.Tests.History;

public sealed class ProjectKeysTests
{
    /// <summary>
    /// In Home_Obj2_PosY7 the 2 is a point and the object number comes last, so 7 is expected,
    /// while Home_Obj12_PosX_1 belongs to object 12.
    /// </summary>
    [Theory]
    [InlineData("Home_Obj_Number", true, null)]
    [InlineData("HomeTime", true, null)]
    [InlineData("Home_Obj3_Tag", true, 3)]
    [InlineData("Home_Obj12_PosX_1", true, 12)]
    [InlineData("Home_Obj2_PosY7", true, 7)]
    [InlineData("HometotalpencileLinesPoints4", true, 4)]
    [InlineData("Home_Obj0ArrayNumber", true, 0)]
    [InlineData("Home_Obj5_FillPicture", true, 5)]
    [InlineData("Home_Obj1_Obj_Number", false, null)]
    [InlineData("Home_Obj1Time", false, null)]
    [InlineData("Home_Obj1_Obj0_Name", false, null)]
    [InlineData("Home2Time", false, null)]
    [InlineData("Home_Obj01_Tag", false, null)]
    [InlineData("HomeTime\n", false, null)]
    [InlineData("WhichLanguage", false, null)]
    public void A_project_owns_the_keys_its_saves_write_and_never_those_of_a_name_that_begins_with_it(string key, bool owned, int? index)
    {
        var keys = new ProjectKeys("Home");

        Assert.Equal(owned, keys.Owns(key));
        Assert.Equal(index, keys.ObjectIndexOf(key));
    }
}
