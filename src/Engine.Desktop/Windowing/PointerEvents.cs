/*
 * Turns SDL's mouse, touch and window events into calls on one Pointer. GameWindow.PumpEvents
 * passes in the events that do not close the window, and Forward sorts them by type and by who
 * holds the press. Held buttons and a held finger exclude each other: each can begin only while
 * the other is absent. Positions from either source end in FromPixel, which maps them onto the
 * picture.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Engine.Desktop;

/// <summary>Makes one pointer of the mouse and the touch screen: any button presses, and only the first finger counts.</summary>
internal sealed class PointerEvents(GameWindow window)
{
    /// <summary>
    /// One bit for each button number, so the press lasts from the first button down to the last
    /// one up. With buttons 1 and 3 down it is 0b1010; letting go of 1 leaves 0b1000 and releases
    /// nothing yet.
    /// </summary>
    private uint _heldButtons;
    private SDL_FingerID? _finger;

    private bool IsHeld => _heldButtons != 0 || _finger is not null;

    public void Forward(in SDL_Event notice, Pointer pointer)
    {
        switch (notice.Type)
        {
            case SDL_EVENT_MOUSE_MOTION when _finger is null:
                pointer.Move(FromMouse(notice.motion.x, notice.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN when _finger is null:
                if (_heldButtons == 0)
                    pointer.Press(FromMouse(notice.button.x, notice.button.y));
                _heldButtons |= 1u << notice.button.button;
                break;
            // After a cancel the mask is empty, so the late button-up is dropped instead of
            // releasing a press that has already ended.
            case SDL_EVENT_MOUSE_BUTTON_UP when _heldButtons != 0:
                _heldButtons &= ~(1u << notice.button.button);
                if (_heldButtons == 0)
                    pointer.Release(FromMouse(notice.button.x, notice.button.y));
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                pointer.TurnWheel(notice.wheel.y);
                break;
            case SDL_EVENT_FINGER_DOWN when _finger is null && _heldButtons == 0 && IsOnScreen(notice.tfinger):
                _finger = notice.tfinger.fingerID;
                pointer.Press(FromFinger(notice.tfinger), touch: true);
                break;
            case SDL_EVENT_FINGER_MOTION when _finger == notice.tfinger.fingerID:
                pointer.Move(FromFinger(notice.tfinger));
                break;
            case SDL_EVENT_FINGER_UP when _finger == notice.tfinger.fingerID:
                _finger = null;
                pointer.Release(FromFinger(notice.tfinger));
                break;
            case SDL_EVENT_FINGER_CANCELED when _finger == notice.tfinger.fingerID:
                Cancel(pointer, "The touch was taken away");
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST or SDL_EVENT_WINDOW_MINIMIZED:
                Cancel(pointer, "The window lost the focus or was minimised");
                break;
            case SDL_EVENT_WINDOW_RESIZED when IsHeld:
                Log.Info($"[Window] Resized to {notice.window.data1}x{notice.window.data2}; the press goes on.");
                break;
        }
    }

    /// <summary>
    /// Forgetting the holder makes the rest of its events match no case until a new press. The
    /// pointer is told even when nothing was held; only the log line depends on that.
    /// </summary>
    private void Cancel(Pointer pointer, string reason)
    {
        if (IsHeld)
            Log.Info($"[Window] {reason}, which ends the press.");
        (_finger, _heldButtons) = (null, 0);
        pointer.Cancel();
    }

    // A touchpad reports fingers too, but they only steer the mouse.
    private static bool IsOnScreen(in SDL_TouchFingerEvent finger) =>
        SDL_GetTouchDeviceType(finger.touchID) == SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT;

    private Vector2 FromMouse(float x, float y) => FromPixel(new Vector2(x, y) * window.PixelDensity);

    private Vector2 FromFinger(in SDL_TouchFingerEvent finger) =>
        FromPixel(new Vector2(finger.x * window.PixelSize.Width, finger.y * window.PixelSize.Height));

    /// <summary>
    /// SDL counts y downwards from the window's top, the result upwards from the picture's bottom.
    /// In a 1600x1000 window the picture is 1600x900 at (0, 50), so pixel (400, 725) becomes (400,
    /// 225), a quarter of the screen both ways. Points on the bars are clamped to the nearest edge.
    /// </summary>
    private Vector2 FromPixel(Vector2 fromTopLeft)
    {
        var picture = window.Picture;
        var inPicture = new Vector2(fromTopLeft.X - picture.X, window.PixelSize.Height - fromTopLeft.Y - picture.Y);
        return Vector2.Clamp(inPicture / picture.Size, Vector2.Zero, Vector2.One) * Screen.Size;
    }
}
