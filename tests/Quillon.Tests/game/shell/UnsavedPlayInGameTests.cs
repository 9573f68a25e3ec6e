using OV;

namespace Quillon.Tests;

/// <summary>The shipped scenes, whose own running (the time played, idle lists) must not count as play left unsaved.</summary>
public sealed class UnsavedPlayInGameTests : FrameworkTest
{
    public UnsavedPlayInGameTests()
        : base(options => options with { ContentFolders = [Path.Combine(RepositoryRoot, "content")] })
    {
    }

    private static bool Warns => UnsavedPlay.Current!.HasUnsavedPlay;

    [Theory]
    [InlineData("scenes/01_Shelter_snow")]
    [InlineData("scenes/Archive")]
    public void Standing_still_after_a_save_or_a_load_leaves_nothing_to_lose(string scene)
    {
        EnterForPlay(scene);
        SaveSystem.SaveGame(1);
        Run(5);
        Assert.False(Warns, "after the save");

        SaveSystem.LoadGame(1);
        RunUntil(() => KickStarter.stateHandler.IsInGameplay() && !KickStarter.sceneChanger.IsLoading(), seconds: 30);
        Run(5);
        Assert.False(Warns, "after the load");
    }
}
