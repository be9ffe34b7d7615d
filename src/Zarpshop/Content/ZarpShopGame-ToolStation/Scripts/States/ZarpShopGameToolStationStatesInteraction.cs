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

    public void OnToolAddedToBoard()
    {
        int loose = _tools.value.Count(tool => !tool.IsAttachedToBoard);
        if (loose == 0)
            _logic.GoToState(States.Reward);
        else if (loose == 1)
            _audioBus.DispatchPlay(_nearlySortedAudio);
        else
            SometimesSay(_positiveFeedbackAudioList);
    }

    public void OnToolDroppedInWrongPlace() => SometimesSay(_negativeFeedbackAudioList);

    protected override void OnEnable()
    {
        _isInteractionEnabled.value = true;
        _audioBus.DispatchPlay(_theToolsHaveFallenDownAudio, onComplete: AskForHelp);
    }

    protected override void OnDisable() => _isInteractionEnabled.value = false;

    private void AskForHelp()
    {
        if (IsRunning)
            _audioBus.DispatchPlay(_helpSortToolsAudio);
    }

    private void SometimesSay(List<AudioConfigAssetReference> lines)
    {
        if (Chance.Range(0, DropsPerComment) == 0 && lines.Count > 0)
            _audioBus.DispatchPlay(lines.Random());
    }
}
