/*
 * Runs the sheet of one factory, from choosing mode, tier and count to sending the order. Open
 * creates the FactoryOrder that holds these choices; the tabs, tier chips and batch controls alter
 * it through Change, which then redraws everything with Refresh. Commands take the same road
 * through Send, so the sheet is redrawn after them too. Until Open has succeeded there is no
 * order, and Change and Refresh do nothing.
 */
namespace Zarvikon.Game;

/// <summary>One factory's sheet: making new robots, or refitting older ones to a higher tier.</summary>
public sealed partial class FactoryPanel
{
    /// <summary>
    /// The position of the refit tab in the list given to ZvTabs; new production is 0.
    /// </summary>
    private const int RefitTab = 1;

    private readonly HudContext _ctx;
    private readonly ZvSheet _sheet;
    private readonly ZvTabs _modeTabs;
    private readonly TimerBar _timer;
    private readonly TierStrip _tiers;
    private readonly FactoryUnitCard _unitCard = new();
    private readonly Label _fromLabel = ZvKit.Hint("").WithClass("zv-factory__from");
    private readonly BatchCards _batch;
    private readonly Button _actionButton;
    private readonly Element _actionRow;
    private FactoryOrder? _order;

    public FactoryPanel(HudContext ctx, Action close, Action openResearch)
    {
        _ctx = ctx;
        _sheet = new ZvSheet(DefaultTitle, "factory", close);
        _modeTabs = new ZvTabs(
            tab => SetMode(retrofit: tab == RefitTab),
            L.T("تصنيع جديد", "New production"),
            RefitText
        );
        _timer = new TimerBar(FinishNow);
        _tiers = new TierStrip(SelectTier);
        _batch = new BatchCards(SetCount);
        _labButton = ZvKit.Button(L.T("المختبر", "Lab"), openResearch, "zv-factory__lab");
        _lockCard = LockCard();
        _actionButton = ZvKit.Primary("", Act);
        _actionRow = HudKit.Box("zv-factory__action").WithChildren(_actionButton);

        _sheet.Fixed.Add(_modeTabs.Root);
        _sheet.Body.Add(_timer.Root, _tiers.Root, _unitCard.Root, _lockCard, _fromLabel, _batch.Root);
        Root.WithClass("zv-factory").Add(_actionRow);
    }

    public Element Root => _sheet.Root;

    private static string DefaultTitle => L.T("التصنيع", "Production");
    private static string RefitText => L.T("إعادة تصنيع", "Refit");

    /// <summary>Offers a full batch of the factory's best robots; false for a building that is no factory.</summary>
    public bool Open(PlacedBuilding factory)
    {
        // Returning here leaves an earlier order and its drawing untouched.
        if (!_ctx.Army.Rules.IsFactory(factory.typeId, out var unitClass))
            return false;
        // A new order starts as production of the highest open tier with a count of 1, so only the
        // count is left to raise. Going through Change also draws the sheet.
        _order = new FactoryOrder(_ctx.Army, factory, unitClass);
        Change(order => order.SetCount(order.MaxCount));
        return true;
    }

    public void Refresh(long now)
    {
        // The factory can vanish from the base while the sheet is open; the last drawing then
        // stays as it is.
        if (_order is not { } order || _ctx.Eco.Base.Get(order.Factory.id) is null)
            return;
        // What the factory can take may have shrunk since the count was chosen.
        order.SetCount(order.Count);

        _sheet.Title.Text = FactoryName(order) ?? DefaultTitle;
        // With a notification the tab would call SetMode, which resets the count to the maximum
        // and refreshes again from within this refresh.
        _modeTabs.Select(order.Retrofit ? RefitTab : 0, notify: false);
        _tiers.Show(_ctx.Army, order.Class, order.Tier);
        // Must come before the unit card and the orderable test, which both use its answer.
        bool locked = RefreshLock(order);
        _unitCard.Show(_ctx, order.Class, order.Tier, locked);
        _fromLabel.Text = FromText(order);
        HudKit.Show(_fromLabel, order.Retrofit);

        bool running = order.Factory.IsTraining;
        HudKit.Show(_timer.Root, running);
        if (running)
            RefreshTimer(order.Factory, now);

        // A refit also needs older robots. MaxCount never falls below 1, so the count alone would
        // not reveal that there are none.
        bool orderable = !running && !locked && (!order.Retrofit || order.FromTier > 0);
        HudKit.Show(_batch.Root, orderable);
        // Cost and time are worked out only for a batch that can be ordered, so never for a refit
        // from tier 0.
        if (orderable)
            _batch.Show(order, _ctx.Eco.Wallet);

        // The row disappears only while the factory works. On a closed tier it stays, with its
        // button disabled.
        HudKit.Show(_actionRow, !running);
        _actionButton.Text = order.Retrofit ? RefitText : L.T("تصنيع", "Produce");
        // Check runs only when orderable is true, so a closed tier or a missing source never
        // reaches it.
        _actionButton.Enabled = orderable && order.Check() == EconomyResult.Ok;
    }

    /// <summary>
    /// Keeps the tier but sets the count to the new maximum, because the two modes have different
    /// limits.
    /// </summary>
    private void SetMode(bool retrofit) => Change(order => order.Choose(order.Tier, retrofit));

    /// <summary>
    /// Keeps the mode and, like a change of mode, discards the chosen count in favour of the
    /// largest batch.
    /// </summary>
    private void SelectTier(int tier) => Change(order => order.Choose(tier, order.Retrofit));

    private void SetCount(long count) => Change(order => order.SetCount(count));

    private void Act() => Send(order => order.Command());

    private void FinishNow() => Send(order => GameCommand.FinishFactory(order.Factory.id));

    /// <summary>
    /// The order is altered before the redraw, so Refresh shows the new state and limits the count
    /// once more.
    /// </summary>
    private void Change(Action<FactoryOrder> change)
    {
        if (_order is null)
            return;
        change(_order);
        Refresh(GameClock.Now);
    }

    /// <summary>
    /// The command is built from the order at the moment of the press. The redraw follows whatever
    /// came of it, as no result is examined here.
    /// </summary>
    private void Send(Func<FactoryOrder, GameCommand> command) => Change(order => _ctx.DoWork(command(order)));
}
