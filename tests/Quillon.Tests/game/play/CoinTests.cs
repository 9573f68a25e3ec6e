/*
 * Drives the shipped street scene through the steps around Velka's coin and checks what the game
 * then tells the player. Each test enters the scene, puts objective 1 and the bag into the state
 * it needs, and runs the scene's own interactions directly instead of clicking. Results are read
 * from the same few places: the objective's description, the latest speech, the notice variable
 * and the bag. State lives in the game's global managers, so set-up has to follow the scene's
 * entry and come before the interaction under test.
 */
using OV;

namespace Quillon.Tests;

/// <summary>Plays Velka's coin in the shipped street: its notice, and what the phone, the hint and the objective say once it is held.</summary>
public sealed class CoinTests : FrameworkTest
{
    /// <summary>
    /// Item ids in the bag. The same numbers end the names of the interactions that take them,
    /// Item3 under Velka and Item4 under PayPhone, so the two must change together.
    /// </summary>
    private const int Coin = 4;
    private const int Thermos = 3;
    /// <summary>
    /// Ids of global variables: the first two are read as booleans, Notice as a string.
    /// </summary>
    private const int PhoneAwake = 322;
    private const int QuenRung = 323;
    private const int Notice = 290;

    public CoinTests()
        : base(options => options with { ContentFolders = [Path.Combine(RepositoryRoot, "content")] })
    {
    }

    private static string? Said => KickStarter.dialog.GetLatestSpeech()?.FullText;

    /// <summary>
    /// Objective 1 must already have a current state when this is read, or the read throws.
    /// </summary>
    private static string Objective => KickStarter.runtimeObjectives.GetObjective(1)!.CurrentState!.GetDescription();

    // The set has objects of the same names.
    private static Interaction Child(string hotspot, string name) =>
        Array.Find(Scenes.FindAll<Hotspot>(), found => found.Name == hotspot)!.Transform.Find(name)!.SceneObject.Get<Interaction>()!;

    /// <summary>
    /// Returns the first line spoken after the action starts; later lines of the same exchange are
    /// not seen.
    /// </summary>
    private static string SaidBy(System.Action run)
    {
        // Without this, a line still playing would end the wait at once and be returned as the
        // answer.
        KickStarter.dialog.KillDialog(stopCharacter: true, forceMenusOff: true);
        run();
        RunUntil(() => KickStarter.dialog.IsAnySpeechPlaying());
        return Said!;
    }

    [Fact]
    public void Velkas_coin_is_announced_once_her_card_has_closed_and_the_objective_names_the_next_step()
    {
        EnterForPlay("scenes/03_StreetLevel_snow");
        KickStarter.runtimeInventory.Add(Thermos);
        Child("Velka", "Item3").Interact();
        RunUntil(() => KickStarter.runtimeDocuments.ActiveDocument is not null, seconds: 60);
        Run(1);
        Assert.False(PlayerMenus.GetMenuWithName("Tip")!.IsOn(), "the notice would show under the card");

        KickStarter.runtimeDocuments.CloseDocument();
        Run(1);

        Assert.True(PlayerMenus.GetMenuWithName("Tip")!.IsOn());
        Assert.Equal("Now in your bag: Coin.", GlobalVariables.GetStringValue(Notice));
        Assert.Contains("Ring Quen from the pay phone", Objective, StringComparison.Ordinal);
    }

    [Fact]
    public void Velkas_wish_for_a_hot_cup_stays_in_the_objective_until_the_thermos_brings_the_coin()
    {
        EnterForPlay("scenes/03_StreetLevel_snow");
        KickStarter.runtimeObjectives.SetObjectiveState(1, 0);
        Find<DialogueOption>("Number").Interact();
        RunUntil(KickStarter.stateHandler.IsInGameplay, seconds: 30);
        Assert.Contains("hot cup", Objective, StringComparison.Ordinal);

        KickStarter.runtimeInventory.Add(Thermos);
        Child("Velka", "Item3").Interact();
        RunUntil(() => KickStarter.runtimeDocuments.ActiveDocument is not null, seconds: 60);
        // Read while the card is still open: the objective has moved on before the card is closed.
        Assert.Contains("Ring Quen from the pay phone", Objective, StringComparison.Ordinal);
    }

    /// <summary>
    /// The coin is the only difference in set-up between the cases. The objective stays at state 0
    /// in both, so the replies must follow from what the bag holds.
    /// </summary>
    [Theory]
    [InlineData(false, "only washers", "Something warm")]
    [InlineData(true, "we have Velka's", "Velka's coin is in the bag")]
    public void The_phone_and_the_hint_say_what_to_do_with_the_coin_once_it_is_held(bool held, string phone, string hint)
    {
        EnterForPlay("scenes/03_StreetLevel_snow");
        KickStarter.runtimeObjectives.SetObjectiveState(1, 0);
        if (held)
        {
            KickStarter.runtimeInventory.Add(Coin);
        }

        Assert.Contains(phone, SaidBy(Child("PayPhone", "Use").Interact), StringComparison.Ordinal);
        Assert.Contains(hint, SaidBy(Content.Load<ActionListAsset>("lists/hint")!.Interact), StringComparison.Ordinal);
    }

    /// <summary>
    /// One number is too short; the other has the full seven digits but swaps the last two of
    /// 5550142, the number that gets through below.
    /// </summary>
    [Theory]
    [InlineData("999")]
    [InlineData("5550124")]
    public void A_wrong_number_gives_the_coin_back_to_the_bag_and_the_phone_takes_it_again(string number)
    {
        EnterForPlay("scenes/03_StreetLevel_snow");
        KickStarter.runtimeObjectives.SetObjectiveState(1, 2);
        KickStarter.runtimeInventory.Add(Coin);
        PayWithTheCoin();
        Call(number);

        RunUntil(() => KickStarter.stateHandler.IsInGameplay() && !KickStarter.dialog.IsAnySpeechPlaying(), seconds: 60);
        Assert.True(KickStarter.runtimeInventory.IsCarryingItem(Coin), "the coin should be back in the bag");
        Assert.Equal("Now in your bag: Coin.", GlobalVariables.GetStringValue(Notice));
        // The wait above ends only when nobody is speaking, so the line is looked up in the log.
        Assert.Contains(
            KickStarter.runtimeVariables.GetSpeechLog(),
            line => line.fullText == "The phone gave the coin back, so I can still ring Quen.");
        Assert.Contains("Ring Quen from the pay phone", Objective, StringComparison.Ordinal);
        Assert.Contains("we have Velka's", SaidBy(Child("PayPhone", "Use").Interact), StringComparison.Ordinal);

        PayWithTheCoin();
        Assert.False(KickStarter.runtimeInventory.IsCarryingItem(Coin), "the phone should take the coin again");
        Call("5550142");
        RunUntil(() => GlobalVariables.GetBooleanValue(QuenRung), seconds: 60);
    }

    /// <summary>
    /// Needs the coin in the bag. It waits for both the open menu and the awake phone, so that Call
    /// can push digits straight afterwards.
    /// </summary>
    private static void PayWithTheCoin()
    {
        KickStarter.runtimeInventory.SelectItemByID(Coin);
        Child("PayPhone", "Item4").Interact();
        RunUntil(() => PlayerMenus.GetMenuWithName("PayPhone")!.IsOn() && GlobalVariables.GetBooleanValue(PhoneAwake), seconds: 30);
        Assert.Contains("Dial the number on Quen's card", Objective, StringComparison.Ordinal);
    }

    private static void Call(string number)
    {
        QUILLON_PublicPhone phone = Scenes.FindAll<QUILLON_PublicPhone>()[0];
        foreach (char digit in number)
        {
            // Appending the char keeps the digit itself, so '9' sends "Pushed9".
            phone.SceneObject.Send("Pushed" + digit);
        }

        phone.PushedCall();
        Step();
    }

    [Fact]
    public void With_the_coin_in_the_phone_the_hint_and_the_objective_send_the_player_to_Quens_number()
    {
        EnterForPlay("scenes/03_StreetLevel_snow");
        KickStarter.runtimeObjectives.SetObjectiveState(1, 2);
        KickStarter.runtimeInventory.Add(Coin);
        KickStarter.runtimeInventory.SelectItemByID(Coin);
        Child("PayPhone", "Item4").Interact();
        RunUntil(() => GlobalVariables.GetBooleanValue(PhoneAwake), seconds: 30);

        Assert.Contains("Dial the number on Quen's card", Objective, StringComparison.Ordinal);
        Assert.Contains("Quen's number is on Velka's card", SaidBy(Content.Load<ActionListAsset>("lists/hint")!.Interact), StringComparison.Ordinal);
    }
}
