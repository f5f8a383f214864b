/*
 * Shows dialogue as a chain of coroutines: ShowDialog starts TextSlide on the first line, and each
 * TextSlide starts the next or hides the box after the last.
 */
using System.Collections;
using Engine;

namespace AX;

/// <summary>The dialogue box: types each line letter by letter, holds it, then goes on to the next or closes.</summary>
public sealed class Guilder : Behaviour
{
    public const float LetterSeconds = 0.05f;
    public const float HoldSeconds = 3f;

    public Text? dialog;
    public string[] dialogue = [];
    public int indexDialogue;

    Routine? typing;

    public void ShowDialog(string[] lines)
    {
        GameObject.SetActive(true);
        dialogue = lines;
        indexDialogue = 0;
        // Without this the old line would go on typing into the same text and advance the shared
        // index.
        StopCoroutine(typing);
        if (lines.Length > 0) typing = StartCoroutine(TextSlide(lines[0]));
    }

    public void Deactive() => GameObject.SetActive(false);

    /// <summary>
    /// An 11-character line such as "WHERE AM I?" takes 11 × 0.05 = 0.55 s to type and 3 s to hold.
    /// </summary>
    IEnumerator TextSlide(string text)
    {
        var shown = "";
        foreach (var letter in text)
        {
            shown += letter;
            if (dialog != null) dialog.Value = shown;
            yield return new WaitForSeconds(LetterSeconds);
        }
        indexDialogue++;
        yield return new WaitForSeconds(HoldSeconds);
        if (indexDialogue < dialogue.Length) typing = StartCoroutine(TextSlide(dialogue[indexDialogue]));
        else Deactive();
    }
}
