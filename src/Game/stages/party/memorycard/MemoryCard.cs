using System.Collections;
using Engine;

namespace MC;

/// <summary>
/// The memory card: a board of face-down cards shown for three seconds, then turned two at a time; clearing the board
/// before the countdown ends wins, the countdown reaching zero loses. Every win makes the next board a row larger,
/// up to five rows of four.
/// </summary>
public sealed class MemoryCard : Behaviour
{
    public const string RowKey = "board_row";
    public const string ColKey = "board_col";
    public const int FirstRows = 3;
    public const int FirstCols = 4;
    public const int MaxRows = 5;
    public const int MaxCols = 4;

    /// <summary>The interstitial placement of the stage's retry.</summary>
    public const string RetryPlacement = "HideSeekTry";

    /// <summary>Pair ids run from 0 to this count - 1; each must have a card template.</summary>
    public const int PairIdCount = 4;

    const float previewDelay = 2f;
    const int previewSeconds = 3;
    const float previewEndDelay = 0.3f;
    const float turnSeconds = 1f;

    /// <summary>How long two cards that do not match stay open, shaking, before they shut (s), and how loud their buzz is.</summary>
    const float mismatchSeconds = 0.6f;
    const float mismatchVolume = 0.6f;

    /// <summary>How the preview's countdown answers a press that cannot count yet (scale punch, seconds).</summary>
    const float nudgePunch = 0.35f;
    const float nudgeSeconds = 0.4f;

    /// <summary>0 before the first play, 1 while playing, 2 after the end of a play.</summary>
    public int gameState;

    public MCCharacter? player;
    public MCCamera? cameraHandle;

    /// <summary>The card faces available, each with its pair id.</summary>
    public List<CardTemplate> cards = new();

    /// <summary>The cards of the current board not matched yet.</summary>
    public List<MCCard> board = new();

    public Transform? cardHolder;

    /// <summary>Seconds left.</summary>
    public float levelTime;

    /// <summary>The first card of a pair being turned.</summary>
    public MCCard? currentCard;

    public GameObject? ingameUI;
    public Button? startButton;
    public Text? timeText;
    public GameObject? tutorial;
    public Text? prepareTimeText;
    public Button? retryButton;

    public AudioSource? audioSource;
    public AudioClip? match;
    public AudioClip? winSound;
    public AudioClip? loseSound;
    public AudioClip? bite;

    /// <summary>Buzzes when two turned cards do not match.</summary>
    public AudioClip? mismatch;

    /// <summary>The cards are shown before the play: a press cannot count yet, but it is answered.</summary>
    public bool IsPreviewing { get; private set; }

    public static int rowCount
    {
        get => PlayerPrefs.GetInt(RowKey, FirstRows);
        set => PlayerPrefs.SetInt(RowKey, value);
    }

    public static int colCount
    {
        get => PlayerPrefs.GetInt(ColKey, FirstCols);
        set => PlayerPrefs.SetInt(ColKey, value);
    }

    /// <summary>The countdown's seconds for a board: ten a row and a column, less forty.</summary>
    public static float TimeFor(int rows, int cols) => (rows + cols) * 10f - 40f;

    protected override void Awake()
    {
        World.Current.Registry.Set(this);
        audioSource = GetComponent<AudioSource>();
        startButton?.OnClick.AddListener(OnClickStart);
        retryButton?.OnClick.AddListener(OnClickRetry);
    }

    protected override void Start() => GenLevel();

    /// <summary>A fresh board of the stored size and the stage's pre-start look; nothing of an earlier play runs on.</summary>
    public void GenLevel()
    {
        StopAllCoroutines();
        // A retry in the middle of a play abandons it: no countdown runs and no card turns before the next start.
        if (gameState == 1) gameState = 0;
        cameraHandle?.ResetCamera();
        tutorial?.SetActive(true);
        startButton?.GameObject.SetActive(true);
        ingameUI?.SetActive(false);
        retryButton?.GameObject.SetActive(true);
        if (prepareTimeText != null) prepareTimeText.Value = "";
        player?.ResetCharacter();

        if (cardHolder != null)
            for (var i = cardHolder.ChildCount - 1; i >= 0; i--)
            {
                var child = cardHolder.GetChild(i).GameObject;
                if (child.GetComponent<MCCard>()?.lid is { } lid) Tweens.Kill(lid);
                Destroy(child);
            }
        board = new List<MCCard>();
        currentCard = null;

        int rows = rowCount, cols = colCount;
        levelTime = TimeFor(rows, cols);
        ShowTime();

        var id = 0;
        for (var i = 0; i < rows * cols; i++)
        {
            if (i % 2 == 0)
            {
                id++;
                if (id >= PairIdCount) id = Rng.Range(0, PairIdCount);
            }
            var face = GetTypeCard(id);
            if (face == null || cardHolder == null) continue;
            var card = face.template.Instantiate(cardHolder).GetComponent<MCCard>();
            if (card == null) continue;
            card.cardID = face.cardID;
            card.Initialize(this);
            board.Add(card);
        }

        var cells = GenPosition(rows, cols).ToList();
        foreach (var card in board)
        {
            var k = Rng.Range(0, cells.Count);
            card.Transform.LocalPosition = cells[k];
            cells.RemoveAt(k);
        }
    }

    /// <summary>The last face in <see cref="cards"/> with the pair id, or null when there is none.</summary>
    public CardTemplate? GetTypeCard(int id) => cards.LastOrDefault(c => c.cardID == id);

    /// <summary>The cells of a board: one unit apart on the holder's x-z plane, centred on it.</summary>
    public static Vector3[] GenPosition(int row, int col)
    {
        var cells = new Vector3[row * col];
        for (var r = 0; r < row; r++)
            for (var c = 0; c < col; c++)
                cells[r * col + c] = new Vector3(c - (col - 1) / 2f, 0f, r - (row - 1) / 2f);
        return cells;
    }

    /// <summary>Whole seconds, a colon, and tenths as two digits: 29.5 s reads 29:05.</summary>
    public static string FormatTime(float seconds)
    {
        var s = (int)seconds;
        var d = (int)((seconds - s) * 10f);
        return string.Format("{0:00}:", s) + string.Format("{0:00}", d);
    }

    void ShowTime()
    {
        if (timeText != null) timeText.Value = FormatTime(levelTime);
    }

    public void OnClickStart()
    {
        if (startButton == null || !startButton.GameObject.ActiveSelf) return;
        StageHubLink.CloseIngameOverlay();
        startButton.GameObject.SetActive(false);
        ingameUI?.SetActive(true);
        StartCoroutine(Prepare());
    }

    /// <summary>The preview: every card open for three seconds, then shut, then the play.</summary>
    public IEnumerator Prepare()
    {
        cameraHandle?.InGameCamera();
        player?.Transform.RotateTo(Vector3.Zero, turnSeconds);
        IsPreviewing = true;
        yield return new WaitForSeconds(previewDelay);
        foreach (var card in board) card.Open(null);
        for (var n = previewSeconds; n > 0; n--)
        {
            if (prepareTimeText != null) prepareTimeText.Value = n.ToString();
            yield return new WaitForSeconds(1f);
        }
        if (prepareTimeText != null) prepareTimeText.Value = "";
        tutorial?.SetActive(false);
        foreach (var card in board) card.Close();
        yield return new WaitForSeconds(previewEndDelay);
        IsPreviewing = false;
        gameState = 1;
    }

    /// <summary>A pressed card has finished opening: it starts a pair or completes one.</summary>
    public void OnOpenCard(MCCard card)
    {
        // A card that finishes opening after the play has ended decides nothing.
        if (gameState != 1) return;
        if (currentCard == null || currentCard.IsDestroyed || !board.Contains(currentCard))
        {
            currentCard = card;
            return;
        }
        if (currentCard.cardID == card.cardID)
        {
            PlaySound(match, 1f);
            currentCard.Matched();
            card.Matched();
            board.Remove(currentCard);
            board.Remove(card);
        }
        else
        {
            // Both stay up a moment, shaking to a buzz, so the player sees the second face and that it was wrong.
            PlaySound(mismatch, mismatchVolume);
            currentCard.Mismatch(mismatchSeconds);
            card.Mismatch(mismatchSeconds);
        }
        currentCard = null;
        if (board.Count > 0) return;
        PlaySound(winSound, 1f);
        EndGame(true);
    }

    /// <summary>A card pressed during the preview shakes and the countdown jumps: seen, but the play has not begun.</summary>
    public void RefusePress(MCCard card)
    {
        card.Shake();
        if (prepareTimeText == null) return;
        var text = prepareTimeText.Transform;
        Tweens.Kill(text);
        text.LocalScale = Vector3.One;
        text.PunchScale(new Vector3(nudgePunch), nudgeSeconds);
    }

    protected override void Update()
    {
        if (gameState != 1) return;
        levelTime = MathF.Max(0f, levelTime - Time.DeltaTime);
        ShowTime();
        if (levelTime > 0f) return;
        EndGame(false);
        PlaySound(loseSound, 1f);
    }

    /// <summary>Ends the play once: the camera and the character turn, then the end routine hands the result to the hub.</summary>
    public void EndGame(bool isWin)
    {
        if (gameState == 2) return;
        gameState = 2;
        // From here the play's result is on its way to the hub; a restart now would lose it.
        retryButton?.GameObject.SetActive(false);
        if (isWin) cameraHandle?.EndGameCamera();
        else cameraHandle?.EndgameLose();
        player?.Transform.RotateTo(new Vector3(0f, isWin ? 180f : 0f, 0f), turnSeconds);
        if (!isWin)
        {
            StageHubLink.LoseBegins(false, LoseReasons.TimeUp);
            foreach (var card in board) card.Reveal();
        }
        StartCoroutine(IEEndGame(isWin));
    }

    public IEnumerator IEEndGame(bool isWin)
    {
        if (isWin)
        {
            yield return new WaitForSeconds(1f);
            player?.Dance();
            yield return new WaitForSeconds(1.5f);
            StageHubLink.ShowFireworks();
            yield return new WaitForSeconds(1.5f);
            GrowBoard();
            StageHubLink.CompleteGame();
        }
        else
        {
            yield return new WaitForSeconds(1.5f);
            PlaySound(bite, 1f);
            player?.Die();
            yield return new WaitForSeconds(1f);
            StageHubLink.LoseGame(false, LoseReasons.TimeUp);
        }
    }

    /// <summary>One more row after a win; past the last row, one more column instead, never past five rows of four.</summary>
    static void GrowBoard()
    {
        var rows = rowCount + 1;
        if (rows > MaxRows)
        {
            rows = MaxRows;
            colCount = Math.Min(colCount + 1, MaxCols);
        }
        rowCount = rows;
    }

    /// <summary>Plays a clip once on the stage's source; a clip that is not set plays nothing.</summary>
    public void PlaySound(AudioClip? clip, float volume)
    {
        if (clip != null) audioSource?.PlayOneShot(clip, volume);
    }

    /// <summary>The stage's retry: the hub's retry rule, then a fresh board.</summary>
    public void OnClickRetry() => StageHubLink.Retry(RetryPlacement, GenLevel);

    public void OnClickNext() { }

    public void OnClickSkip() { }
}
