namespace Ostrevo.Utils;

/// <summary>Stretches a sprite across the main camera's orthographic view.</summary>
[Requires(typeof(SpriteRenderer))]
public class ResizeSpriteWidthToCamera : Component
{
    private float _lastWidth;

    protected override void OnCreate()
    {
        _lastWidth = Screen.Width;
        // A camera of the same scene is not running until every creation step is over.
        if ((Camera.Main ?? World.Current.Scenes.FindAll<Camera>().LastOrDefault()) is { } camera)
            Transform.LocalScale = Transform.LocalScale with
            {
                X = ResizeSpriteToCamera.FitOf(Get<SpriteRenderer>()!.Sprite, camera).X,
            };
    }
}
