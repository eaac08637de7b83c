// A hint for a new rider, shown as a card at the top of the screen when the rider reaches its line,
// hiding itself a few seconds later (again on every pass, as after a revive).
//
// "Hint"               root; tag "probTriggers"; trigger box 1 × 8 m over the track; RiderPassTrigger (shows "Hint card")
//   "Hint card"        a canvas, inactive until the rider passes; DisableDialogAfterDelay (`delay`)
//     "Card"           a panel at the top, under the score and the progress map; taps go through it
//       "Text"
using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Game.Props;
using Nitroflip.Game.Ui;
using static Nitroflip.Game.Content.SetPieces.SetPieceParts;

namespace Nitroflip.Game.Content.SetPieces;

public static class HintDialog
{
    public const string RootName = "Hint";
    public const string CardName = "Hint card";
    private static readonly Vector2 Size = new(1400f, 110f);

    public static GameObject Build(Transform? parent, Vector3 position, string text, float delay)
    {
        return Assemble(parent, position, RootName, root =>
        {
            PassLine(root);
            var canvas = GameWidgets.Canvas(CardName, sortingOrder: 2);
            canvas.transform.SetParent(root.transform, false);
            var card = GameWidgets.Panel("Card", canvas, Size).At(Anchors.Top, new Vector2(0f, -240f), Size);
            card.raycastTarget = false;
            GameWidgets.Label("Text", card, text, GameTheme.Body + 6).Filling(20f);
            var dialog = canvas.gameObject;
            dialog.AddComponent<DisableDialogAfterDelay>().delay = delay;
            dialog.SetActive(false);
            root.AddComponent<RiderPassTrigger>().passed = () => dialog.SetActive(true);
        });
    }
}
