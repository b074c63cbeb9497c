/*
 * Builds the report's cost pages by walking a vertical cursor down the sheet: each value is drawn
 * at the current cursor, which then moves on. Lay prints a block for each labelled wall, hands
 * each room to Room, and both send their caption-and-value lines through Row. It reads the lists
 * that CountingEachObject fills, so that call has to come first, as PdfCustom.Layout does. The
 * sheet is shared with the other sections, so its cursor and open page carry over between methods.
 */
using Brickplan.App;
using Brickplan.Plan.Walls;

namespace Brickplan.Reports;

/// <summary>Lays out the cost section: each wall's materials, then each room's bricks, costs, time and materials.</summary>
public static class CostSection
{
    /// <summary>
    /// Captions are picked by fixed index, 8 and 15 to 38, so the label list needs all 39 entries;
    /// a shorter one throws as soon as a wall or room reaches a missing index.
    /// </summary>
    public static void Lay(PdfCustom report, ReportSheet sheet)
    {
        List<string> labels = report.Labels;
        ReportWording words = sheet.Wording;
        SectionTitle title = report.CostTitle;
        int[] left = ReportColumns.Left;
        sheet.BeginSection(title);
        for (int i = 0; i < report.wallLengthlist.Count; i++)
        {
            // The figures of the wall whose label the block prints: an undrawn wall has neither.
            line wall = new WallParts(report.LabelledWalls[i]).Line;
            WallHeadings(sheet, labels);
            sheet.RuleBelowHeadings(title);
            sheet.Heading(labels[8] + PlanSection.Number(i), left[0]);
            sheet.Value(words.Measure(report.wallLengthlist[i]), left[1]);
            sheet.Value(NumberText.F2(wall.TotalBricksUseForThisWall), left[2]);
            sheet.Value(NumberText.F2(wall.TotalBricksUseForThisWall * 0.5f), left[3]);
            Row(sheet, title, labels[19], (words.Figure(NumberText.General(wall.TotalCementUseForThisWallcubicfeet), "cft"), left[2]));
            Row(sheet, title, labels[20], (words.Figure(NumberText.General(wall.TotalCementUseForThisRoom_Kg), "Kg"), left[2]));
            Row(sheet, title, labels[21], (words.Figure(NumberText.General(wall.TotalCementUseBag), "pcs"), left[2]));
            Row(sheet, title, labels[22], (words.Figure(NumberText.General(wall.TotalSandCubicFeet), "cft"), left[2]));
            // The four material rows each moved down 20 first, so without a page break the next
            // block starts 100 below this wall's length row.
            sheet.Cursor += 20;
            if (sheet.Check(title))
                WallHeadings(sheet, labels);
        }
        sheet.Cursor += 20;
        sheet.Check(title);
        for (int n = 0; n < report.roomLengthlist.Count; n++)
            Room(sheet, title, labels, new ReportRoom(report.roomLengthlist[n]), n);
        // Closes the page still open after the last room, before the appendix pages and the save
        // that follow in PdfCustom.Layout.
        sheet.Pdf.EndPage();
    }

    private static void Room(ReportSheet sheet, SectionTitle title, List<string> labels, ReportRoom room, int n)
    {
        int[] left = ReportColumns.Left;
        ReportWording words = sheet.Wording;
        for (int i = 0; i < 6; i++)
            sheet.Heading(labels[23 + i], left[i]);
        sheet.RuleBelowHeadings(title);
        sheet.Value(labels[29] + PlanSection.Number(n), left[0]);
        sheet.Value(words.Measure(room.Area), left[2]);
        sheet.Value(words.RoomKind(room.Type), left[5]);
        // The cursor moves only after a side is drawn, so the first side shares the row of the
        // room's name and area. Four corners take 4 × 20 = 80.
        for (int side = 0; side < room.Corners; side++)
        {
            sheet.Check(title);
            float sideBricks = room.SideBricks(side);
            sheet.Value(words.Figure(NumberText.F1(sideBricks), "Pcs"), left[3]);
            sheet.Value(words.Figure(NumberText.F1(sideBricks * 0.5f), "Pcs"), left[4]);
            sheet.Value(words.Measure(room.Side(side)), left[1]);
            sheet.Cursor += 20;
        }
        sheet.Check(title);
        sheet.Cursor += 10;
        sheet.Check(title);
        // The total is read from the room's own figures, not summed from the side rows above.
        float bricks = room.Figures.totolBrickforroom;
        sheet.Heading(labels[30], left[0]);
        sheet.Value(words.Figure(NumberText.F1(bricks), "Pcs"), left[3]);
        sheet.Value(words.Figure(NumberText.F1(bricks * 0.5f), "Pcs"), left[4]);
        // At 0.9 a brick, 500 bricks give 450 and, in the next column, 225.
        Row(sheet, title, labels[31], Halved(BrickCosts.BrickCost(bricks), value => value + BrickCosts.Currency));
        Row(sheet, title, labels[32], Halved(BrickCosts.LabourCost(bricks), value => value + BrickCosts.Currency));
        Row(sheet, title, labels[33], Halved(BrickCosts.WorkingHours(bricks), value => words.Figure(value, "hours")));
        // Without values this row is a caption alone, heading the material rows below it.
        Row(sheet, title, labels[34]);
        Row(sheet, title, labels[35], (words.Figure(NumberText.General(room.Figures.TotalCementUseForThisRoomcubicfeet), "cft"), left[3]));
        Row(sheet, title, labels[36], (words.Figure(NumberText.General(room.Figures.TotalCementUseForThisRoom_Kg), "kg"), left[3]));
        Row(sheet, title, labels[37], (words.Figure(NumberText.General(room.Figures.TotalCementUseBag), "pcs"), left[3]));
        Row(sheet, title, labels[38], (words.Figure(NumberText.General(room.Figures.TotalSandCubicFeet), "cft"), left[3]));
        sheet.Cursor += 30;
        sheet.Check(title);
    }

    /// <summary>The next row: down 20, the page break check, the caption and its values.</summary>
    private static void Row(ReportSheet sheet, SectionTitle title, string caption, params (string Text, int Left)[] values)
    {
        // Moving before the check lets the check see where this row will land, ahead of any
        // drawing.
        sheet.Cursor += 20;
        sheet.Check(title);
        sheet.Heading(caption, ReportColumns.Left[0]);
        foreach ((string text, int left) in values)
            sheet.Value(text, left);
    }

    /// <summary>A figure at the bricks column and its half at the half-bricks column, in the general form with their unit.</summary>
    private static (string, int)[] Halved(float value, Func<string, string> withUnit) =>
    [
        (withUnit(NumberText.General(value)), ReportColumns.Left[3]),
        (withUnit(NumberText.General(value * 0.5f)), ReportColumns.Left[4]),
    ];

    /// <summary>
    /// Labels 15 to 18 go over columns 0 to 3; Lay calls this again when a check reports true after
    /// a wall.
    /// </summary>
    private static void WallHeadings(ReportSheet sheet, List<string> labels)
    {
        for (int i = 0; i < 4; i++)
            sheet.Heading(labels[15 + i], ReportColumns.Left[i]);
    }
}
