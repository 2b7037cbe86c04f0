using Fistfall.Content.Rigs;
using Fistfall.Engine.Input;
using Fistfall.Engine.UI;
using Fistfall.Game.Menus;
using Fistfall.Game.Menus.Navigation;
using Fistfall.Game.Progression;
using Fistfall.Game.Units;

namespace Fistfall.Content.Tests.Menus;

/// <summary>The character selection: browsing, choosing, and buying fighters with cash.</summary>
[Collection(MenuCollection.Name)]
public sealed class ShopTests : IDisposable
{
    private readonly MenuWorld m = new();

    public ShopTests() => Open();

    /// <summary>Opens the fighters and lets the screen's first quarter second pass, as a player's eye would.</summary>
    private void Open()
    {
        m.Open(MenuScenes.CharacterSelection);
        // Twenty frames are a third of a second at 60 per second, enough to pass the quarter
        // second.
        m.Frames(20);
    }

    public void Dispose() => m.Dispose();

    /// <summary>
    /// Looked up on each use, because opening the scene again replaces the component.
    /// </summary>
    private CharSelection Selection => m.Find<CharSelection>();

    /// <summary>
    /// Single throws unless exactly one portrait is selected, so each use also checks that rule.
    /// </summary>
    private int SelectedFighter => Selection.portraits.Single(p => p.Selected).fighterNumber;

    /// <summary>Presses slot <paramref name="slot"/>'s buy button and answers yes when the shop asks.</summary>
    private void BuyAndSayYes(int slot)
    {
        Selection.Buy(slot);
        Assert.Equal(FighterShop.Price(slot) > CharSelection.ConfirmAbove, Selection.ConfirmPanel!.ActiveSelf);
        if (Selection.ConfirmPanel.ActiveSelf) Selection.ConfirmPurchase();
    }

    /// <summary>The balance is <paramref name="cash"/> and slot <paramref name="slot"/> is (still) for sale, or not.</summary>
    private void AssertShop(int cash, int slot, bool onSale)
    {
        Assert.Equal(cash, m.Store.GetInt(ProgressKeys.TotalCash));
        Assert.Equal(onSale, SlotsOnSale().Contains(slot));
    }

    /// <summary>Browses right to fighter <paramref name="fighter"/>, one step per push.</summary>
    private void BrowseTo(int fighter)
    {
        while (SelectedFighter < fighter) m.Press(Key.Right);
    }

    private IEnumerable<int> SlotsOnSale() =>
        Enumerable.Range(1, FighterLooks.All.Count - 1).Where(slot => Selection.buyBTN[slot - 1] is { ActiveSelf: true });

    [Fact]
    public void A_fresh_installation_has_no_cash_and_every_fighter_but_the_first_for_sale()
    {
        Assert.Equal("CASH :0", m.Find<totalCash>().cashtotal!.Text);
        Assert.Equal(Enumerable.Range(1, FighterLooks.All.Count - 1), SlotsOnSale());
        // The keyboard profile starts on the first fighter, free and chosen for the run.
        Assert.Equal(1, SelectedFighter);
        Assert.Equal(1, m.Store.GetInt(ProgressKeys.Character));
        Assert.NotNull(GlobalPlayerData.Player1Prefab);
        Assert.NotNull(GlobalPlayerData.PlayerHUDPortrait);
    }

    [Theory]
    [InlineData(1, 1000)]
    [InlineData(5, 5000)]
    [InlineData(6, 6000)]
    [InlineData(11, 6000)]
    public void A_balance_equal_to_the_price_buys_the_slot_and_takes_its_padlock_off(int slot, int price)
    {
        m.Store.SetInt(ProgressKeys.TotalCash, price);
        BuyAndSayYes(slot);
        m.Frames(1);
        Assert.Equal(0, m.Store.GetInt(ProgressKeys.TotalCash));
        Assert.Equal(slot, m.Store.GetInt(ProgressKeys.ShopSlot(slot)!));
        Assert.Equal(ProgressKeys.LockHidden, m.Store.GetInt(ProgressKeys.LockMarker(slot + 1)!));
        Assert.DoesNotContain(slot, SlotsOnSale());
        Assert.False(m.Find<locksc>().locks[slot - 1]!.ActiveSelf);
        Assert.Equal("CASH :0", m.Find<totalCash>().cashtotal!.Text);
    }

    [Fact]
    public void A_bought_fighter_stays_bought_on_the_next_visit_and_an_old_save_loses_its_padlock()
    {
        m.Store.SetInt(ProgressKeys.TotalCash, 5000);
        BuyAndSayYes(3);
        // A save from before buying took the padlock off: the slot is bought, the marker key never written.
        m.Store.SetInt(ProgressKeys.ShopSlot(11)!, 11);
        Open();
        Assert.Equal(2000, m.Store.GetInt(ProgressKeys.TotalCash));
        Assert.DoesNotContain(3, SlotsOnSale());
        Assert.DoesNotContain(11, SlotsOnSale());
        Assert.False(m.Find<locksc>().locks[10]!.ActiveSelf);
        Assert.True(Fistfall.Game.Menus.FighterShop.Owns(m.Store, 12));
    }

    [Fact]
    public void A_fighter_won_by_clearing_level_199_with_the_one_before_is_off_sale_and_plays()
    {
        // What the level's completion writes when fighter 1 reaches level 199.
        m.Store.SetInt(ProgressKeys.LockMarker(2)!, ProgressKeys.LockHidden);
        // One frame is enough for the open screen to notice the marker, without loading the scene
        // again.
        m.Frames(1);
        Assert.DoesNotContain(1, SlotsOnSale());
        Assert.False(m.Find<locksc>().locks[0]!.ActiveSelf);
        Assert.False(m.Store.HasKey(ProgressKeys.ShopSlot(1)!)); // won, not bought: the cash is untouched

        m.Press(Key.Right);
        // Return would press the buy button if fighter 2 were still for sale, so reaching the main
        // menu shows that the fighter can be played.
        m.Press(Key.Return);
        m.Frames(40);
        Assert.Equal(MenuScenes.MainMenu, m.World.Scenes.CurrentName);
        Assert.Equal(2, m.Store.GetInt(ProgressKeys.Character));
    }

    [Fact]
    public void Too_little_cash_shows_the_buy_panel_and_changes_nothing()
    {
        // Slot 2 costs 2000, so the balance is one short.
        m.Store.SetInt(ProgressKeys.TotalCash, 1999);
        Selection.Buy2();
        m.Frames(1);
        Assert.True(Selection.BuyPanel!.ActiveSelf);
        Assert.Equal(1999, m.Store.GetInt(ProgressKeys.TotalCash));
        Assert.False(m.Store.HasKey(ProgressKeys.ShopSlot(2)!));
        Assert.Contains(2, SlotsOnSale());

        // The panel closes by its OK button, here by the keys the panel listens to.
        m.Press(Key.Backspace);
        Assert.False(Selection.BuyPanel!.ActiveSelf);
    }

    [Fact]
    public void A_held_direction_browses_one_fighter_only()
    {
        m.Input.Hold(Key.Right);
        m.Frames(20);
        Assert.Equal(2, SelectedFighter);
        // The release and the frame after it let the next push count as a new step. Without them
        // the held key would stay at fighter 2.
        m.Input.Release(Key.Right);
        m.Frames(1);
        m.Input.Hold(Key.Right);
        m.Frames(1);
        Assert.Equal(3, SelectedFighter);
        Assert.Equal(3, m.Store.GetInt(ProgressKeys.Character));

        // Three separate pushes to the left start from fighter 3. The first two reach 2 and then
        // 1, and the third has nowhere to go.
        m.Input.Release(Key.Right).Hold(Key.Left);
        m.Frames(2);
        m.Input.Release(Key.Left);
        m.Frames(1);
        m.Input.Hold(Key.Left);
        m.Frames(2);
        m.Input.Release(Key.Left);
        m.Frames(1);
        m.Input.Hold(Key.Left);
        m.Frames(2);
        // Left of the first fighter there is nothing: it stays.
        Assert.Equal(1, SelectedFighter);
    }

    [Fact]
    public void Enter_on_a_fighter_for_sale_presses_its_buy_button_instead_of_continuing()
    {
        m.Input.Hold(Key.Right);
        m.Frames(1);
        m.Input.Release(Key.Right);
        m.Press(Key.Return);
        Assert.True(Selection.BuyPanel!.ActiveSelf);
        // Leaving takes no more than the 40 frames other tests wait, so 60 frames would reveal a
        // continue.
        m.Frames(60);
        Assert.Equal(MenuScenes.CharacterSelection, m.World.Scenes.CurrentName);
    }

    [Fact]
    public void Continue_leaves_for_level_selection_with_the_signal_set()
    {
        m.Press(Key.Z);
        m.Frames(40);
        Assert.Equal(MenuScenes.MainMenu, m.World.Scenes.CurrentName);
        // The main menu read the signal, opened level selection and reset it.
        Assert.True(m.Find<GuiManagers>().IsShown(GuiManagers.LevelPanel));
        // The signal is used once, so a later visit to the main menu isn't sent to level selection
        // again.
        Assert.Equal(0, m.Store.GetInt(ProgressKeys.CharSelected));
    }

    [Fact]
    public void Free_cash_asks_for_the_video_and_leaves_the_reward_pending()
    {
        // Down leaves the portraits for the button bar, and Right then moves along it to the free
        // cash button.
        m.Input.Hold(Key.Down);
        m.Frames(1);
        m.Input.Release(Key.Down);
        m.Frames(1);
        m.Press(Key.Right);
        Assert.Equal("Free cash", Selection.barFocus!.Focused!.Name);
        m.Press(Key.Return);
        Assert.Equal(ProgressKeys.FreeCashPending, m.Store.GetInt(ProgressKeys.FreeCash));
        Assert.Equal(MenuScenes.CharacterSelection, m.World.Scenes.CurrentName);
    }

    [Fact]
    public void A_pad_button_still_held_from_the_main_menu_does_not_leave_the_fighters_at_once()
    {
        // The button goes down before the scene opens, so this screen never sees a fresh press.
        // The 60 frames after the release leave time for a wrongly started exit to finish.
        m.Input.HoldButton(0); // the pad's jump, read while held, which a combat event passes on every frame
        m.Open(MenuScenes.CharacterSelection);
        m.Frames(10);
        m.Input.HoldButton(0, false);
        m.Frames(60);
        Assert.Equal(MenuScenes.CharacterSelection, m.World.Scenes.CurrentName);
    }

    [Theory]
    [InlineData(Key.Space)] // jump
    [InlineData(Key.X)] // kick
    [InlineData(Key.Z)] // punch
    public void A_fight_button_on_a_fighter_for_sale_spends_nothing_and_asks_nothing(Key key)
    {
        m.Store.SetInt(ProgressKeys.TotalCash, 9000);
        BrowseTo(3);
        m.Press(key);
        m.Frames(40);
        AssertShop(9000, slot: 2, onSale: true);
        Assert.False(Selection.ConfirmPanel!.ActiveSelf);
        Assert.False(Selection.BuyPanel!.ActiveSelf);
        Assert.Equal(MenuScenes.CharacterSelection, m.World.Scenes.CurrentName);
    }

    [Fact]
    public void Enter_on_a_fighter_above_1000_cash_asks_first_and_no_is_the_answer_in_focus()
    {
        m.Store.SetInt(ProgressKeys.TotalCash, 2500);
        BrowseTo(3); // slot 2, 2000 cash
        m.Press(Key.Return);
        var confirm = Selection.ConfirmPanel!;
        Assert.True(confirm.ActiveSelf);
        Assert.Equal($"BUY {FighterLooks.All[2].Name.ToUpperInvariant()}?", Selection.ConfirmQuestion!.Text);
        Assert.Equal("2000 cash of your 2500: 500 left.", Selection.ConfirmLine!.Text);
        Assert.Equal("Close", confirm.GetComponent<ScreenFocus>()!.Focused!.Name);

        // Enter again, as one would to hurry on: the focused answer is no, and nothing is spent.
        m.Press(Key.Return);
        Assert.False(confirm.ActiveSelf);
        AssertShop(2500, slot: 2, onSale: true);

        // A punch does not answer; yes is one step to the left.
        m.Press(Key.Return);
        m.Press(Key.Z);
        Assert.True(confirm.ActiveSelf);
        m.Press(Key.Left);
        m.Press(Key.Return);
        Assert.False(confirm.ActiveSelf);
        AssertShop(500, slot: 2, onSale: false);
        // The press that bought is not also a press on FIGHT!: the fighters screen stays.
        m.Frames(40);
        Assert.Equal(MenuScenes.CharacterSelection, m.World.Scenes.CurrentName);
    }

    [Fact]
    public void The_first_fighter_for_sale_at_1000_cash_is_bought_by_enter_without_a_question()
    {
        m.Store.SetInt(ProgressKeys.TotalCash, 1200);
        BrowseTo(2); // slot 1, 1000 cash
        m.Press(Key.Return);
        Assert.False(Selection.ConfirmPanel!.ActiveSelf);
        AssertShop(200, slot: 1, onSale: false);
    }

    [Fact]
    public void A_click_on_a_price_above_1000_asks_too_and_the_pads_confirm_answers()
    {
        m.Store.SetInt(ProgressKeys.TotalCash, 6000);
        m.Button("Buy5").Click();
        Assert.True(Selection.ConfirmPanel!.ActiveSelf);
        m.Frames(1);
        m.Press(Key.Left); // to YES, BUY
        m.Input.HoldButton(0);
        m.Frames(1);
        AssertShop(1000, slot: 5, onSale: false);
        // The pad's confirm still held passes a jump every frame: it does not take the fighter on to the levels.
        m.Frames(40);
        m.Input.HoldButton(0, false);
        m.Frames(40);
        Assert.Equal(MenuScenes.CharacterSelection, m.World.Scenes.CurrentName);
    }

    [Fact]
    public void The_pads_confirm_on_a_fighter_for_sale_presses_buy()
    {
        m.Store.SetInt(ProgressKeys.TotalCash, 3000);
        BrowseTo(3);
        m.Input.HoldButton(0);
        m.Frames(1);
        m.Input.HoldButton(0, false);
        m.Frames(1);
        Assert.True(Selection.ConfirmPanel!.ActiveSelf);
        Assert.Equal(3000, m.Store.GetInt(ProgressKeys.TotalCash));
    }
}
