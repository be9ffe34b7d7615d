using KX.Zarpshop.Help;
using Ostrevo.Audio;
using Ostrevo.Core.GameEvents;

namespace KX.Zarpshop.Content.ZarpShop;

/// <summary>The child pages through the cards, hears about each top, and chooses one.</summary>
[Requires(typeof(HelpTrigger))]
public sealed class ZarpShopGameZarpTopStateInteractive : Component
{
    private const float HelpDelay = 0.25f;
    private const float CardChangeDelay = 0.5f;

    [Saved]
    private ZarpShopGameZarpTopsLogic _logic = null!;

    /// <summary>Switches the cards, which are its states "Top-Default", "Top-Boat" and so on.</summary>
    [Saved]
    private StateMachine _stateMachine = null!;

    [Saved]
    private GameEvent_Void _eventEnableUI = null!;

    [Saved]
    private GameEvent_Void _eventDisableUI = null!;

    [Saved]
    private AudioBus _audioBus = null!;

    [Saved]
    private List<WibbitTopData> _wibbitTops = null!;

    private int _topCounter;

    // None while one card has gone and the next has yet to come.
    private ZarpShopGameZarpTopsTop? _currentTop;

    // The top whose lines are wanted; none once they have been stopped.
    private WibbitTopData? _activeTopData;
    private HelpTrigger _helpTrigger = null!;
    private AudioClaim _voTopNameChannel;
    private AudioClaim _voTopInfoChannel;

    /// <summary>The top whose card is on show, or is coming during a change.</summary>
    public WibbitTopData topInView => _wibbitTops[_topCounter];

    public void GE_OnNextClick() => Page(1);

    public void GE_OnPreviousClick() => Page(-1);

    public void GE_OnZarpThatTopClick()
    {
        _eventDisableUI.Raise();
        StopLines();
        Log.Info("[ZarpShopGameZarpTopStateInteractive] Zarp That Top Click!");
        _logic.ContinueToVideo(_wibbitTops[_topCounter]);
    }

    protected override void OnCreate()
    {
        _helpTrigger = Get<HelpTrigger>()!;
        _topCounter = 0;
        ShowCard(_wibbitTops[0]);
    }

    protected override void OnEnable()
    {
        Log.Info("[HelpTrigger] State Interactive Enabled");
        _eventEnableUI.Raise();
        CallLater(nameof(PlayHelpVO), HelpDelay);
    }

    protected override void OnDisable()
    {
        CancelCalls(nameof(DoChangeTop));
        StopLines();
        _eventDisableUI.Raise();
    }

    private void PlayHelpVO() => _helpTrigger.PlayHelpVO();

    private void Page(int step)
    {
        StopLines();
        _topCounter = (_topCounter + step + _wibbitTops.Count) % _wibbitTops.Count;
        _helpTrigger.TriggerReset();

        CancelCalls(nameof(DoChangeTop));
        if (_currentTop is null)
        {
            DoChangeTop();
            return;
        }
        _currentTop.Hide();
        _currentTop = null;
        CallLater(nameof(DoChangeTop), CardChangeDelay);
    }

    private void DoChangeTop()
    {
        var top = _activeTopData = _wibbitTops[_topCounter];
        ShowCard(top);
        _audioBus.DispatchPlay(top.voTitle, 0, PlayInfoLine, channel =>
            Keep(channel.Claim(top.voTitle), top, ref _voTopNameChannel)
        );
    }

    private void ShowCard(WibbitTopData top)
    {
        // Next and then previous asks for the card that is still the switcher's state.
        _stateMachine.Exit();
        _currentTop = _stateMachine.ChangeState($"Top-{top.id}")!.Get<ZarpShopGameZarpTopsTop>()!;
        _currentTop.Show();
    }

    private void PlayInfoLine()
    {
        if (_activeTopData is { } top)
            _audioBus.DispatchPlay(top.voInfo, 0, null, channel =>
                Keep(channel.Claim(top.voInfo), top, ref _voTopInfoChannel)
            );
    }

    // A line gets its channel a few frames after it was asked for, and the child may have moved on in between.
    private void Keep(AudioClaim line, WibbitTopData about, ref AudioClaim kept)
    {
        if (about == _activeTopData)
            kept = line;
        else
            line.Stop();
    }

    private void StopLines()
    {
        _voTopNameChannel.Stop();
        _voTopInfoChannel.Stop();
        (_voTopNameChannel, _voTopInfoChannel, _activeTopData) = (default, default, null);
    }
}
