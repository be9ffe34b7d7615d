namespace KX.Zarpshop.Content.Title;

/// <summary>The opening cut-scene, for every entry that does not come from the workshop.</summary>
public class TitleStateReveal : TitleStateCutScene
{
    public void GE_OnRevealAnimationComplete() => Continue();

    public override void ShowFirstFrame()
    {
        _director.SceneObject.SetActive(true);
        base.ShowFirstFrame();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _director.SceneObject.SetActive(true);
        _director.Play();
        _characterQuib.animator.PlayReactionSuccess();
        _characterWibbit.animator.PlayReactionSuccess();
    }
}
