using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.UI.Buttons;

namespace Arcspire.Game.Gifts;

/// <summary>The parts every gift window is built from: its canvas, the free item, the two extras and the buttons.</summary>
public sealed record GiftWindowParts(
    Canvas Canvas,
    RectTransform Window,
    ButtonRewarded ButtonGetRewarded,
    ButtonBase ButtonGetOne,
    RectTransform ButtonsRect,
    ToggleSwitch NoMoreToggle,
    Image FreeItemIcon,
    Label FreeItemAmount,
    RectTransform RewardItemOne,
    Image RewardItemOneIcon,
    Label RewardItemOneAmount,
    RectTransform RewardItemTwo,
    Image RewardItemTwoIcon,
    Label RewardItemTwoAmount);
