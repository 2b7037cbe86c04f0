using System.Globalization;
using Fistfall.Engine;
using Fistfall.Game.Ads;
using Fistfall.Game.Progression;

namespace Fistfall.Game.Menus;

public sealed partial class CharSelection
{
    public void Buy1() => Buy(1);
    public void Buy2() => Buy(2);
    public void Buy3() => Buy(3);
    public void Buy4() => Buy(4);
    public void Buy5() => Buy(5);
    public void Buy6() => Buy(6);
    public void Buy7() => Buy(7);
    public void Buy8() => Buy(8);
    public void Buy9() => Buy(9);
    public void Buy10() => Buy(10);
    public void Buy11() => Buy(11);
    public void Buy12() => Buy(12);
    public void Buy13() => Buy(13);
    public void Buy14() => Buy(14);
    public void Buy15() => Buy(15);
    public void Buy16() => Buy(16);
    public void Buy17() => Buy(17);
    public void Buy18() => Buy(18);
    public void Buy19() => Buy(19);
    public void Buy20() => Buy(20);
    public void Buy21() => Buy(21);
    public void Buy22() => Buy(22);
    public void Buy23() => Buy(23);
    public void Buy24() => Buy(24);
    public void Buy25() => Buy(25);
    public void Buy26() => Buy(26);
    public void Buy27() => Buy(27);
    public void Buy28() => Buy(28);
    public void Buy29() => Buy(29);
    public void Buy30() => Buy(30);
    public void Buy31() => Buy(31);

    /// <summary>
    /// The buy button of shop slot <paramref name="slot"/>: without the cash for it, shows the buy panel and changes
    /// nothing; above <see cref="ConfirmAbove"/> cash, asks first (<see cref="ConfirmPurchase"/>); otherwise buys.
    /// </summary>
    public void Buy(int slot)
    {
        MenuClick.Play();
        var price = FighterShop.Price(slot);
        if (World.Store.GetInt(ProgressKeys.TotalCash) < price)
        {
            BuyPanel?.SetActive(true);
            return;
        }
        if (price > ConfirmAbove && ConfirmPanel != null)
        {
            Ask(slot, price);
            return;
        }
        Purchase(slot);
    }

    /// <summary>The slot the confirmation asks about; 0 when none is asked.</summary>
    public int SlotAsked { get; private set; }

    /// <summary>"Yes" to the confirmation: buys the slot asked about, if the cash still covers it.</summary>
    public void ConfirmPurchase()
    {
        var slot = SlotAsked;
        CloseConfirmation();
        if (slot == 0) return;
        if (World.Store.GetInt(ProgressKeys.TotalCash) < FighterShop.Price(slot)) BuyPanel?.SetActive(true);
        else Purchase(slot);
    }

    /// <summary>"No" to the confirmation: nothing is bought.</summary>
    public void CancelPurchase() => CloseConfirmation();

    private void Ask(int slot, int price)
    {
        SlotAsked = slot;
        var fighter = FighterShop.FighterOf(slot);
        var name = Array.Find(portraits, p => p.fighterNumber == fighter)?.PlayerPrefab?.Name.ToUpperInvariant() ?? "THIS FIGHTER";
        var cash = World.Store.GetInt(ProgressKeys.TotalCash);
        if (ConfirmQuestion != null) ConfirmQuestion.Text = $"BUY {name}?";
        if (ConfirmLine != null) ConfirmLine.Text = string.Create(CultureInfo.InvariantCulture, $"{price} cash of your {cash}: {cash - price} left.");
        ConfirmPanel!.SetActive(true);
    }

    private void CloseConfirmation()
    {
        SlotAsked = 0;
        if (ConfirmPanel is not { ActiveSelf: true }) return;
        ConfirmPanel.SetActive(false);
        dialogClosedFrame = Time.FrameCount;
    }

    private void Purchase(int slot)
    {
        var store = World.Store;
        store.SetInt(ProgressKeys.TotalCash, store.GetInt(ProgressKeys.TotalCash) - FighterShop.Price(slot));
        store.SetInt(ProgressKeys.ShopSlot(slot)!, slot);
        if (ProgressKeys.LockMarker(FighterShop.FighterOf(slot)) is { } lockKey) store.SetInt(lockKey, ProgressKeys.LockHidden);
        if (slot - 1 < buyBTN.Length) buyBTN[slot - 1]?.SetActive(false);
    }

    /// <summary>Closes the buy panel.</summary>
    public void cross()
    {
        if (BuyPanel is not { ActiveSelf: true }) return;
        BuyPanel.SetActive(false);
        dialogClosedFrame = Time.FrameCount;
    }

    /// <summary>Asks for a rewarded video that pays free cash when it finishes (paid by the reward, not here).</summary>
    public void GetFreeCash()
    {
        // Stored before the request, so the pending mark is already there when the video starts.
        World.Store.SetInt(ProgressKeys.FreeCash, ProgressKeys.FreeCashPending);
        AdsManager.Instance?.ShowRewardBasedVideo();
    }
}
