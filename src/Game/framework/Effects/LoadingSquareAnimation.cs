/*
 * Start finds the four squares, records their world positions and gives them the first colour,
 * then hands the pivot and corner to an endless loop. Each round shrinks three squares into the
 * corner, turns the pivot with all four on it, then releases the three at the next positions to
 * grow back. The position array and the colour index carry over from round to round.
 */
using System.Collections;
using System.Numerics;
using KT.Ferro.Utilities;
using Platform.Logging;
using Platform.Objects;
using Platform.Rendering;
using Platform.Tweening;
using Platform.UI;

/// <summary>
/// Four squares that fold into a corner, turn a quarter about it while taking the next colour, and
/// unfold one place on, for ever. Its children: three squares, then "Pivot" holding "Corner" and the fourth square.
/// </summary>
public sealed class LoadingSquareAnimation : Behaviour
{
    public float scaleDownDuration = 2f;
    public float scaleUpDuration = 2f;
    public float rotationDuration = 2f;
    public Transform? pivot;
    public Transform? corner;
    public Vector3[] positions = new Vector3[4];
    public Image[] images = new Image[4];
    public List<Color> colors = new();
    public int colorIndex;

    protected override void Start()
    {
        pivot = transform.Find("Pivot");
        corner = pivot?.Find("Corner");
        if (pivot is null || corner is null || transform.childCount < 4 || transform.GetChild(3).childCount < 2 || colors.Count == 0)
        {
            Debug.LogError($"-----> LoadingSquareAnimation on '{name}' needs three squares, a \"Pivot\" with a \"Corner\" and a fourth square, and at least one colour; it stays still.");
            return;
        }
        // Child order matters: children 0 to 2 are the loose squares, child 3 must be the pivot,
        // and the fourth square must be its second child.
        for (var i = 0; i < 3; i++)
            images[i + 1] = ImageOf(transform.GetChild(i));
        images[0] = ImageOf(transform.GetChild(3).GetChild(1));
        for (var i = 0; i < 4; i++)
        {
            positions[i] = images[i].transform.position;
            images[i].color = colors[colorIndex % colors.Count];
        }
        // From here on the index names the colour of the coming turn, not the one showing.
        colorIndex = (colorIndex + 1) % colors.Count;
        StartCoroutine(Loop(pivot, corner));
    }

    private static Image ImageOf(Transform square) => square.gameObject.GetComponent<Image>() ?? square.gameObject.AddComponent<Image>();

    private IEnumerator Loop(Transform turning, Transform fold)
    {
        while (true)
        {
            // The corner is still at 0.4 from the last round, so it is reset before the squares
            // join it; otherwise the next fold would have no shrinking left to do.
            fold.localScale = Vector3.One;
            for (var i = 1; i < 4; i++)
            {
                images[i].transform.SetParent(fold, true);
                images[i].transform.rotation = Quaternion.Identity;
            }
            yield return fold.DOScale(0.4f, scaleDownDuration).SetEase(Ease.InQuad).WaitForCompletion();

            turning.DOLocalRotate(new Vector3(0f, 0f, -90f), rotationDuration, RotateMode.LocalAxisAdd).SetEase(Ease.OutQuart);
            var next = colors[colorIndex];
            images[0].DOColor(next, rotationDuration / 2f);
            for (var i = 1; i < 4; i++)
                images[i].color = next;
            colorIndex = (colorIndex + 1) % colors.Count;
            // The wait is shorter than the turn: at 2 s it ends after 1.2 s, when the ease-out has
            // covered about 97% of the 90 degrees. The rotation reset below squares up the three
            // released images, while the fourth finishes turning with the pivot.
            yield return BetterWaitForSeconds.Wait(0.6f * rotationDuration);

            var first = positions[0];
            for (var i = 0; i < 3; i++)
                positions[i] = positions[i + 1];
            // Positions shift down by one, so the square at index 1 takes the place index 2 had,
            // and four rounds bring back the starting order.
            positions[3] = first;
            for (var i = 1; i < 4; i++)
            {
                images[i].transform.SetParent(transform, true);
                images[i].transform.rotation = Quaternion.Identity;
                images[i].transform.position = positions[i];
                images[i].transform.DOScale(1f, scaleUpDuration).SetEase(Ease.OutQuart);
            }
            yield return BetterWaitForSeconds.Wait(scaleUpDuration);
        }
    }
}
