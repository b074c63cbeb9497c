using Brickplan.Tests.Support;

namespace Brickplan.Tests.Reports;

public sealed class PdfCustomTests : IDisposable
{
    private readonly AppFixture _app = new();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void Dump()
    {
        ReportScene.SmallPlan(_app);
        _app.RunReport();
        File.WriteAllLines("/tmp/report-calls.txt", _app.LastDocument());
    }
}
