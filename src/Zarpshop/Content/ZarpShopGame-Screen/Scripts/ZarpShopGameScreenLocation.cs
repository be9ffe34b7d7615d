using Ostrevo.Core.ScriptableVariables;

namespace KX.Zarpshop.Content.ZarpShop;

/// <summary>The picture of a place, with its characters on it.</summary>
public class ZarpShopGameScreenLocation : Component
{
    /// <summary>How far inside the screen's edge a friend has to stand to count as whole, for its fidgets and glow.</summary>
    private const float EdgeRoom = 16;

    [Saved]
    private Rectangle _rectTransform = null!;

    [Saved]
    private float _preferredHeight;

    [Saved]
    private Image _image = null!;

    [Saved]
    private ZarpShopGameScreenDraggableRectTransform _draggableRectTransform = null!;

    [Saved]
    private Vector2Reference _draggableSize = null!;

    public ZarpShopGameScreenDraggableRectTransform draggableRectTransform => _draggableRectTransform;
    public bool canBeDragged => !(_draggableRectTransform.lockX && _draggableRectTransform.lockY);

    /// <summary>
    /// The point to bring to the centre at scale one when the child may tap again: one at which no friend is cut by
    /// the screen's edge if there is such a point, <paramref name="keep"/> is whole if it can be, and as many as fit
    /// are whole, as near the point now at the centre as that allows.
    /// </summary>
    public Vector2 RestingCentre(ZarpShopGameScreenCharacter? keep = null)
    {
        var friends = SceneObject.GetAllInChildren<ZarpShopGameScreenCharacter>().ToList();
        var bounds = _draggableRectTransform.BoundsAt(Vector3.One);
        float scale = _rectTransform.Transform.LocalScale.X;
        float x = Framing.RestingX(
            [.. friends.Select(friend => friend.SpanIn(Transform))],
            keep is null ? -1 : friends.IndexOf(keep),
            _draggableRectTransform.screenSize.X,
            bounds.MinX,
            bounds.MaxX,
            scale > 0 ? _rectTransform.Position.X / scale : 0
        );
        return new Vector2(-x, 0);
    }

    protected override void OnEnable()
    {
        // A picture that could not be read leaves a plain backdrop, on which the friends can still be met.
        if (_image.IsPictureLost)
            _image.Picture = null;
        var shape = _image.Picture is { } picture ? new Vector2(picture.Width, picture.Height) : Screen.Size;
        var size = new Vector2(shape.X * _preferredHeight / shape.Y, _preferredHeight);
        _rectTransform.Size = size;
        _draggableSize.value = size;
    }

    // Its friends are all in place by now, and it has not been drawn yet.
    protected override void OnFirstFrame() => _rectTransform.Position = -RestingCentre();

    /// <summary>Where a view as wide as the screen rests over a row of friends.</summary>
    public static class Framing
    {
        /// <param name="friends">Each friend's left and right edge on the content.</param>
        /// <param name="keep">The index of a friend that must be whole, or -1.</param>
        /// <param name="minX">With <paramref name="maxX"/>, the range of the content's position.</param>
        /// <param name="near">The content's position to stay as near as possible.</param>
        /// <returns>The content's position.</returns>
        public static float RestingX(
            IReadOnlyList<(float Left, float Right)> friends,
            int keep,
            float viewWidth,
            float minX,
            float maxX,
            float near
        )
        {
            float half = viewWidth / 2;
            float Clamp(float x) => x < minX ? minX : Math.Min(x, maxX);
            var candidates = new List<float> { Clamp(near), Clamp(minX), Clamp(maxX) };
            foreach (var (left, right) in friends)
            {
                // Each friend just inside either edge, and just beyond it.
                candidates.Add(Clamp(-half + EdgeRoom - left));
                candidates.Add(Clamp(half - EdgeRoom - right));
                candidates.Add(Clamp(-half - right));
                candidates.Add(Clamp(half - left));
            }
            // A friend cut in half is worse than losing sight of the one just met.
            return candidates
                .OrderBy(x => friends.Count(friend => IsSeen(friend, x) && !IsWhole(friend, x)))
                .ThenByDescending(x => keep < 0 || IsWhole(friends[keep], x))
                .ThenByDescending(x => friends.Count(friend => IsWhole(friend, x)))
                .ThenBy(x => Math.Abs(x - near))
                .First();

            bool IsWhole((float Left, float Right) friend, float x) =>
                friend.Left + x >= -half + EdgeRoom - 0.01f && friend.Right + x <= half - EdgeRoom + 0.01f;

            bool IsSeen((float Left, float Right) friend, float x) =>
                friend.Right + x > -half && friend.Left + x < half;
        }
    }
}
