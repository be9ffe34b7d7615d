using KX.Zarpshop.Content.Title;

namespace KX.Zarpshop.Title;

/// <summary>The cut-scene in which the two drive back out of the workshop.</summary>
public class TitleStateReturnFromZarpShop : TitleStateCutScene
{
    public void GE_OnAnimationComplete() => Continue();

    protected override void OnEnable()
    {
        base.OnEnable();
        _director.Play();
        _characterQuib.animator.PlayReactionSuccess();
    }
}
