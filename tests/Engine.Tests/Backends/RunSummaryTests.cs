/*
 * Sets fields on a RunSummary and compares the exact JSON text, including the escaped quotes and
 * 1.0 written as 1.
 */
using Stackslide.Engine.Backends.Headless;

namespace Stackslide.Engine.Tests.Backends;

public class RunSummaryTests
{
    [Fact]
    public void The_summary_is_one_json_line_in_the_order_fields_were_first_set()
    {
        var summary = new RunSummary();
        summary.Set("frames", 60);
        summary.Set("seconds", 1.0);
        summary.Set("level", "Level \"3\"");
        // Setting a field again replaces its value but keeps its first place.
        summary.Set("frames", 61);

        Assert.Equal("{\"frames\":61,\"seconds\":1,\"level\":\"Level \\\"3\\\"\"}", summary.ToJson());
    }
}
