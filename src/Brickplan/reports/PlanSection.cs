/*
 * Lays the plan section out from top to bottom by moving the sheet's shared cursor, which each
 * heading, value and rule is drawn at. Lay opens the first page, writes the counts and wall rows,
 * then hands each room to Room. Check may swap the page between rows and reset the cursor, so
 * positions hold only until the next check. The labels are picked by fixed index, 0 to 14.
 */
using System.Globalization;

namespace Brickplan.Reports;

/// <summary>Lays out the plan section: the object counts, the walls with their lengths, the rooms with their sides.</summary>
public static class PlanSection
{
    public static void Lay(PdfCustom report, ReportSheet sheet)
    {
        List<string> labels = report.Labels;
        SectionTitle title = report.PlanTitle;
        int[] left = ReportColumns.Left;
        sheet.BeginSection(title);
        for (int i = 0; i < 6; i++)
            sheet.Heading(labels[i], left[i]);
        sheet.Cursor += 10;
        sheet.Rule();
        sheet.Cursor += 20;
        // The order must match labels 0 to 5, since each count lands under the heading of the same
        // index.
        int[] counts = [report.Walls, report.lines, report.decoration, report.rooms, report.doors, report.windows];
        for (int i = 0; i < counts.Length; i++)
            sheet.Value(counts[i].ToString(CultureInfo.InvariantCulture), left[i]);
        sheet.Cursor += 20;
        WallHeadings(sheet, labels);
        sheet.Cursor += 10;
        sheet.Rule();
        for (int i = 0; i < report.wallLengthlist.Count; i++)
        {
            sheet.Cursor += 20;
            sheet.Heading(labels[8] + Number(i), left[0]);
            sheet.Value(sheet.Wording.Measure(report.wallLengthlist[i]), left[1]);
            // Rows start at 280, so the 37th wall is drawn at 1000 and breaks the page; the cursor
            // returns at 220 with the headings repeated there.
            if (sheet.Check(title))
                WallHeadings(sheet, labels);
        }
        sheet.Cursor += 20;
        sheet.Check(title);
        for (int n = 0; n < report.roomLengthlist.Count; n++)
            Room(sheet, title, labels, new ReportRoom(report.roomLengthlist[n]), n);
        sheet.Pdf.EndPage();
    }

    private static void Room(ReportSheet sheet, SectionTitle title, List<string> labels, ReportRoom room, int n)
    {
        int[] left = ReportColumns.Left;
        for (int i = 0; i < 5; i++)
            sheet.Heading(labels[9 + i], left[i]);
        sheet.RuleBelowHeadings(title);
        sheet.Value(labels[14] + Number(n), left[0]);
        sheet.Value(room.Corners.ToString(CultureInfo.InvariantCulture), left[2]);
        sheet.Value(sheet.Wording.Measure(room.Area), left[3]);
        sheet.Value(sheet.Wording.RoomKind(room.Type), left[4]);
        // The first side shares its row with the room's name and figures, as the cursor moves only
        // after a side is drawn.
        for (int side = 0; side < room.Corners; side++)
        {
            sheet.Check(title);
            sheet.Value(sheet.Wording.Measure(room.Side(side)), left[1]);
            sheet.Cursor += 20;
        }
        sheet.Check(title);
    }

    private static void WallHeadings(ReportSheet sheet, List<string> labels)
    {
        sheet.Heading(labels[6], ReportColumns.Left[0]);
        sheet.Heading(labels[7], ReportColumns.Left[1]);
    }

    /// <summary>The running number of a row, from 1.</summary>
    public static string Number(int index) => (index + 1).ToString(CultureInfo.InvariantCulture);
}
