/*
 * Checks that ProjectFolders.Root leads to a folder holding a file named run.
 */
namespace Velto.Engine.Tests;

public class ProjectFoldersTests
{
    [Fact]
    public void A_built_program_finds_its_checkout() => Assert.True(File.Exists(Path.Combine(ProjectFolders.Root, "run")));
}
