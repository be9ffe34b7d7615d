/*
 * Allows tools to be moved while this state is enabled, and speaks as they land. Enabling says the
 * opening line and then asks for help; each tool hung leads to a count of the loose ones, and when
 * none is left the logic goes to Reward. All lines pass through Say, which prefers the speaker to
 * the audio bus.
 */
using Ostrevo;
using Ostrevo.Audio;
using Ostrevo.Core.ScriptableVariables;
using static KX.Zarpshop.Content.ZarpShop.ZarpShopGameToolStationLogic;

namespace KX.Zarpshop.Content.ZarpShop;

/// <summary>Lets the child hang the tools up, and comments now and then on how it goes.</summary>
public sealed class ZarpShopGameToolStationStatesInteraction : ZarpShopGameToolStationStatesBase
{
    private const int DropsPerComment = 3;

    [Saved]
    private ZarpShopGameToolStationToolListReference _tools = null!;

    [Saved]
    private BoolReference _isInteractionEnabled = null!;

    [Saved]
    private AudioConfigAssetReference _theToolsHaveFallenDownAudio = null!;

    [Saved]
    private AudioConfigAssetReference _helpSortToolsAudio = null!;

    [Saved]
    private AudioConfigAssetReference _nearlySortedAudio = null!;

    [Saved]
    private List<AudioConfigAssetReference> _positiveFeedbackAudioList = [];

    [Saved]
    private List<AudioConfigAssetReference> _negativeFeedbackAudioList = [];

    /// <summary>Whoever keeps the child company, and mouths the lines.</summary>
    [Saved]
    private CharacterSpeech? _speaker;

    public void OnToolAddedToBoard()
    {
        // Reads each tool's own flag, so a tool must be marked as attached before this runs, or
        // the last one would still count as loose.
        int loose = _tools.value.Count(tool => !tool.IsAttachedToBoard);
        if (loose == 0)
            _logic.GoToState(States.Reward);
        else if (loose == 1)
            Say(_nearlySortedAudio);
        else
            SometimesSay(_positiveFeedbackAudioList);
    }

    public void OnToolDroppedInWrongPlace() => SometimesSay(_negativeFeedbackAudioList);

    protected override void OnEnable()
    {
        _isInteractionEnabled.value = true;
        Say(_theToolsHaveFallenDownAudio, AskForHelp);
    }

    protected override void OnDisable() => _isInteractionEnabled.value = false;

    private void AskForHelp()
    {
        // The opening line may end after this state has been left, when a call for help would be
        // out of place.
        if (IsRunning)
            Say(_helpSortToolsAudio);
    }

    private void Say(AudioConfigAssetReference line, Action? onComplete = null)
    {
        if (_speaker.Exists())
            _speaker.PlayVO(line, 0, onComplete);
        else
            _audioBus.DispatchPlay(line, onComplete: onComplete);
    }

    private void SometimesSay(List<AudioConfigAssetReference> lines)
    {
        // The upper end is exclusive, so 0, 1 or 2 is drawn and about one call in three speaks. An
        // empty list stays silent.
        if (Chance.Range(0, DropsPerComment) == 0 && lines.Count > 0)
            Say(lines.Random());
    }
}
