/*
 * Runs the content checker over the shipped tables, once directly through ContentChecker and
 * otherwise through the command with its exit codes. Run calls the command in-process and catches
 * its output in a StringWriter, and the failing case uses a ContentFolder with one wrong value.
 */
using Xunit;
using LifeLadder.Game.Content;

namespace LifeLadder.Tests.Content;

public class ShippedContentTests
{
    [Fact]
    public void The_shipped_tables_have_no_problem()
    {
        var problems = ContentChecker.Check(ContentFolder.RepoAssets);
        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
    }

    [Fact]
    public void Check_content_exits_0_on_the_shipped_tables_and_1_naming_file_row_and_field_on_a_broken_copy()
    {
        var ok = Run("--assets", ContentFolder.RepoAssets);
        Assert.Equal(0, ok.Code);
        Assert.Contains("content OK", ok.Out);

        using var broken = new ContentFolder();
        broken.Set("work.json", 5, "dietCD", 42);
        var assets = Path.Combine(Path.GetTempPath(), "lifeladder-assets-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(assets);
        try
        {
            // The tables sit in the data subfolder of an assets folder, so the broken copy is
            // moved to that place; broken.Dispose later finds nothing to delete.
            Directory.Move(broken.Data, Path.Combine(assets, "data"));
            var bad = Run("--assets", assets);
            Assert.Equal(1, bad.Code);
            Assert.Contains("work.json, row 5, field \"dietCD\": error: diet 42 does not exist", bad.Out);
        }
        finally
        {
            Directory.Delete(assets, true);
        }
    }

    [Theory]
    [InlineData("--frobnicate")]
    [InlineData("--assets")]
    public void Bad_arguments_exit_with_2(string arg) => Assert.Equal(2, Run(arg).Code);

    private static (int Code, string Out) Run(params string[] args)
    {
        var stdout = new StringWriter();
        // The second writer is dropped, so the tests see only the exit code and the first writer's
        // text.
        int code = new CheckContentCommand().Run(args, stdout, new StringWriter());
        return (code, stdout.ToString());
    }
}
