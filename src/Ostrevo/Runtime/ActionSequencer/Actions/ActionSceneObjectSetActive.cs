/*
 * Applies a list of on and off settings to scene objects in one call, so there is nothing to
 * pause, resume or cancel. Playing does what a skip does and then completes, unless the switching
 * has led to a cancel.
 */
namespace Ostrevo.Core.ActionSequencer;

/// <summary>Switches objects on or off, in order.</summary>
public class ActionSceneObjectSetActive : ActionBase
{
    [Saved]
    private List<SceneObjectActivityPair> _sceneObjectActivityPairs = [];

    /// <summary>
    /// Builds a new list on each call, so changes to that list do not reach the step.
    /// </summary>
    public List<(SceneObject?, bool)> activityPairs =>
        _sceneObjectActivityPairs.ConvertAll(pair => (pair.sceneObject, pair.isActive));

    protected override bool _canBeAsync => false;

    public void SetActivityPairs(List<(SceneObject? SceneObject, bool IsActive)> pairs) =>
        _sceneObjectActivityPairs = pairs.ConvertAll(pair => new SceneObjectActivityPair
        {
            sceneObject = pair.SceneObject,
            isActive = pair.IsActive,
        });

    protected override void PlayAction()
    {
        SkipAction(all: true);
        CompleteUnlessCancelled();
    }

    protected override void PauseAction() { }

    protected override void ResumeAction() { }

    protected override void SkipAction(bool all)
    {
        // Objects that are gone are passed over. If one is listed twice, the later pair decides:
        // on, then off, leaves it off.
        foreach (var pair in _sceneObjectActivityPairs)
            if (pair.sceneObject.Exists())
                pair.sceneObject.SetActive(pair.isActive);
    }

    protected override void CancelAction() { }

    public struct SceneObjectActivityPair
    {
        [Saved]
        public SceneObject? sceneObject;

        [Saved]
        public bool isActive;
    }
}
