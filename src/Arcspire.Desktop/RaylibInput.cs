/*
 * Translates Raylib's polled device state into the engine's input events. Load registers the
 * object as the world's input source, and each Poll then compares the devices with the state
 * remembered from the poll before, injecting mouse moves, button changes and key presses or
 * releases only where something differs. Wheel movement, key repeats and typed characters are
 * passed on as they are reported. Poll also applies the cursor lock and visibility that the engine
 * asks for, and the static key table decides which keys are forwarded.
 */
using System.Numerics;
using Arcspire.Engine.Input;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Raylib_cs;

namespace Arcspire.Desktop;

/// <summary>
/// Feeds the world's <see cref="InputSystem"/> from Raylib once per frame: the mouse (position, the three buttons,
/// the wheel), the keys of <see cref="Key"/> with their auto-repeats, typed characters, and the screen density.
/// Touch comes through the mouse on desktop (Raylib reports the mouse as touch point 0 there), so no separate
/// touches are fed. Raylib polls mouse buttons once per frame, so a click shorter than a frame is not seen.
/// </summary>
internal sealed class RaylibInput : IDesktopLayer, IInputSource
{
    private static readonly (Key Key, KeyboardKey Raylib)[] Keys = BuildKeys();

    /// <summary>
    /// Runs parallel to Keys: the entry at an index is the last state injected for the key at that
    /// index.
    /// </summary>
    private readonly bool[] _keyDown = new bool[Keys.Length];
    private readonly bool[] _buttonDown = new bool[3];
    /// <summary>
    /// NaN compares unequal to everything, so the first poll injects a position even when the mouse
    /// is at (0, 0).
    /// </summary>
    private Vector2 _mouse = new(float.NaN, float.NaN);
    private World? _world;
    private bool _cursorLocked;
    private bool _cursorHidden;

    public void Load(World world)
    {
        _world = world;
        InputSystem.Of(world).Source = this;
    }

    public void Poll(InputSystem input)
    {
        if (_world is not null)
        {
            var scale = Raylib.GetWindowScaleDPI();
            // A scale of 1.5 gives 144; scales below 1 are raised to 1, so the density does not
            // drop under 96 here.
            Screen.Of(_world).Dpi = 96f * MathF.Max(1f, scale.X);
        }

        ApplyCursor(input);
        var mouse = Raylib.GetMousePosition();
        if (mouse != _mouse)
        {
            _mouse = mouse;
            input.InjectMouseMove(mouse);
        }

        for (var b = 0; b < 3; b++)
        {
            // The same index is cast to both enums, so the engine's first three buttons must be
            // numbered in Raylib's order.
            var down = Raylib.IsMouseButtonDown((Raylib_cs.MouseButton)b);
            if (down != _buttonDown[b])
            {
                _buttonDown[b] = down;
                input.InjectMouseButton((Engine.Input.MouseButton)b, down);
            }
        }

        var wheel = Raylib.GetMouseWheelMoveV();
        if (wheel != Vector2.Zero)
        {
            input.InjectMouseWheel(wheel);
        }

        // Presses come from Raylib's queue, so a key pressed and released within one frame still counts.
        for (var k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
        {
            var i = IndexOf((KeyboardKey)k);
            // Marking the key down here stops the loop below from injecting the press twice. If
            // the key is already up again, that loop sees it as released and injects the release
            // in the same poll, after the press.
            if (i >= 0 && !_keyDown[i])
            {
                _keyDown[i] = true;
                input.InjectKey(Keys[i].Key, true);
            }
        }

        for (var i = 0; i < Keys.Length; i++)
        {
            var down = Raylib.IsKeyDown(Keys[i].Raylib);
            if (down && !_keyDown[i])
            {
                _keyDown[i] = true;
                input.InjectKey(Keys[i].Key, true);
            }
            else if (!down && _keyDown[i])
            {
                _keyDown[i] = false;
                input.InjectKey(Keys[i].Key, false);
            }
            else if (down && Raylib.IsKeyPressedRepeat(Keys[i].Raylib))
            {
                input.InjectKeyRepeat(Keys[i].Key);
            }
        }

        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            // A char holds one UTF-16 unit, so codepoints above U+FFFF, such as most emoji, are
            // dropped rather than cut to a wrong character. The queue is still drained to its end,
            // which 0 marks.
            if (c <= char.MaxValue)
            {
                input.InjectText((char)c);
            }
        }
    }

    // Locking hides the pointer too (Raylib's disabled cursor); unlocking shows it unless the game hides it.
    private void ApplyCursor(InputSystem input)
    {
        if (input.CursorLocked != _cursorLocked)
        {
            _cursorLocked = input.CursorLocked;
            if (_cursorLocked)
            {
                Raylib.DisableCursor();
            }
            else
            {
                Raylib.EnableCursor();
            }

            // Raylib's lock calls also change the pointer's visibility, so the remembered state
            // must follow them. After an unlock it reads false, and if the game wants the pointer
            // hidden the check below hides it again in the same call.
            _cursorHidden = _cursorLocked;
        }

        var hidden = !input.CursorVisible;
        // Visibility changes wait while the cursor is locked, since showing it then would undo the
        // hiding that comes with the lock.
        if (!_cursorLocked && hidden != _cursorHidden)
        {
            _cursorHidden = hidden;
            if (hidden)
            {
                Raylib.HideCursor();
            }
            else
            {
                Raylib.ShowCursor();
            }
        }
    }

    private static int IndexOf(KeyboardKey key)
    {
        for (var i = 0; i < Keys.Length; i++)
        {
            if (Keys[i].Raylib == key)
            {
                return i;
            }
        }

        // Tells Poll that the key has no engine counterpart, and its press is ignored.
        return -1;
    }

    /// <summary>
    /// The three loops pair keys by offset, so letters, digits and function keys must be
    /// consecutive in both enums: an offset of 3 pairs Digit3 with Three. A key left out of this
    /// table produces no key events, though its characters still arrive as text.
    /// </summary>
    private static (Key, KeyboardKey)[] BuildKeys()
    {
        var list = new List<(Key, KeyboardKey)>();
        for (var i = 0; i < 26; i++)
        {
            list.Add((Key.A + i, KeyboardKey.A + i));
        }

        for (var i = 0; i < 10; i++)
        {
            list.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        }

        for (var i = 0; i < 12; i++)
        {
            list.Add((Key.F1 + i, KeyboardKey.F1 + i));
        }

        list.AddRange(
        [
            (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
            (Key.Space, KeyboardKey.Space), (Key.Escape, KeyboardKey.Escape), (Key.Enter, KeyboardKey.Enter), (Key.Tab, KeyboardKey.Tab),
            (Key.Backspace, KeyboardKey.Backspace), (Key.Delete, KeyboardKey.Delete), (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End),
            (Key.PageUp, KeyboardKey.PageUp), (Key.PageDown, KeyboardKey.PageDown),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
            (Key.Minus, KeyboardKey.Minus), (Key.Equals, KeyboardKey.Equal), (Key.Comma, KeyboardKey.Comma),
            (Key.Period, KeyboardKey.Period), (Key.Slash, KeyboardKey.Slash), (Key.Backquote, KeyboardKey.Grave),
        ]);
        return [.. list];
    }
}
