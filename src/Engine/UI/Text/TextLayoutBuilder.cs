namespace Engine;

/// <summary>
/// Breaks styled text into lines (word wrap, hard breaks, long words split), picks a best-fit size and places the runs.
/// The words are cut out once a build and arranged at each size tried in buffers kept between builds, so a text that
/// changes often (a clock, a line typed out letter by letter) allocates little more than the parts of its words, and
/// a one-word text such as a number nothing.
/// </summary>
internal static class TextLayoutBuilder
{
    // A word, a stretch of spaces or a hard line break, in its span's style (null: the text's own size or colour).
    readonly record struct Token(string Text, bool Space, bool Break, bool Bold, int? Size, Color? Color);

    // A token, or a cut of a long word, measured at one size and placed on a line.
    readonly record struct Piece(string Text, int Size, bool Bold, Color? Color, float Width, bool Space);

    // What one arrangement holds: every piece in order, the index of each line's first piece, and, once measured,
    // each line's piece end (trailing spaces left out), width, height and largest size.
    sealed class Buffers
    {
        public readonly List<RichTextSpan> Spans = new();
        public readonly List<Token> Tokens = new();
        public readonly List<Piece> Pieces = new();
        public readonly List<int> LineStarts = new();
        public readonly List<int> LineEnds = new();
        public readonly List<float> Widths = new();
        public readonly List<float> Heights = new();
        public readonly List<int> MaxSizes = new();
        public readonly List<TextRun> Runs = new();
        public readonly List<string> LineTexts = new();
        public readonly System.Text.StringBuilder Joined = new();
        public float Total;
        public int Kept;
        public bool Fits;
    }

    const float Slack = 0.5f;

    // Layouts are built on whichever thread steps the world; each thread keeps its own buffers.
    [ThreadStatic] static Buffers? kept;

    /// <param name="into">The layout to lay out again in place; null makes a new one.</param>
    public static TextLayout Build(in TextSettings s, ITextMeasurer m, TextLayout? into = null)
    {
        var b = kept ??= new Buffers();
        Tokenize(b, s);
        var size = Math.Max(1, s.FontSize);
        if (s.BestFit)
        {
            var lo = Math.Max(1, Math.Min(s.MinSize, s.MaxSize));
            var hi = Math.Max(lo, s.MaxSize);
            if (Arrange(b, lo, s, m))
                while (lo < hi)
                {
                    var mid = (lo + hi + 1) / 2;
                    if (Arrange(b, mid, s, m)) lo = mid;
                    else hi = mid - 1;
                }
            size = lo;
        }
        Arrange(b, size, s, m);
        var layout = Place(b, size, s, m, into ?? new TextLayout());
        b.Spans.Clear();
        b.Tokens.Clear();
        b.Pieces.Clear();
        return layout;
    }

    static void Tokenize(Buffers b, in TextSettings s)
    {
        b.Spans.Clear();
        b.Tokens.Clear();
        if (s.RichText) RichText.Parse(s.Text, b.Spans);
        else b.Spans.Add(new RichTextSpan(s.Text, false, null, null));
        foreach (var span in b.Spans)
        {
            var text = span.Text.Replace("\r\n", "\n");
            var i = 0;
            while (i < text.Length)
            {
                if (text[i] == '\n')
                {
                    b.Tokens.Add(new Token("", false, true, span.Bold, span.Size, span.Color));
                    i++;
                    continue;
                }
                var space = text[i] == ' ';
                var j = i;
                while (j < text.Length && text[j] != '\n' && (text[j] == ' ') == space) j++;
                b.Tokens.Add(new Token(i == 0 && j == text.Length ? text : text[i..j], space, false, span.Bold, span.Size, span.Color));
                i = j;
            }
        }
    }

    /// <summary>Lays the tokens out at <paramref name="baseSize"/> into the buffers; true when every line fits the rectangle.</summary>
    static bool Arrange(Buffers b, int baseSize, in TextSettings s, ITextMeasurer m)
    {
        var wrap = s.HorizontalOverflow == HorizontalWrapMode.Wrap;
        var maxWidth = s.Rect.Width;
        var pieces = b.Pieces;
        pieces.Clear();
        b.LineStarts.Clear();
        b.LineStarts.Add(0);
        // The first piece of the word being built; pieces from here on move together when the word wraps.
        var wordStart = 0;
        foreach (var token in b.Tokens)
        {
            if (token.Break)
            {
                b.LineStarts.Add(pieces.Count);
                wordStart = pieces.Count;
                continue;
            }
            var size = token.Size ?? baseSize;
            var bold = token.Bold || s.Bold;
            if (token.Space)
            {
                pieces.Add(new Piece(token.Text, size, bold, token.Color, m.MeasureWidth(token.Text, size, bold), true));
                wordStart = pieces.Count;
                continue;
            }
            var width = m.MeasureWidth(token.Text, size, bold);
            if (wrap && LineWidth(b) + width > maxWidth + Slack)
            {
                if (HasWord(pieces, b.LineStarts[^1], wordStart)) b.LineStarts.Add(wordStart);
                if (LineWidth(b) + width > maxWidth + Slack)
                {
                    BreakWord(b, token.Text, size, bold, token.Color, maxWidth, m, ref wordStart);
                    continue;
                }
            }
            pieces.Add(new Piece(token.Text, size, bold, token.Color, width, false));
        }
        return Measure(b, baseSize, s, m);
    }

    // Width of the line being built, its pieces added up in order.
    static float LineWidth(Buffers b)
    {
        var w = 0f;
        for (var i = b.LineStarts[^1]; i < b.Pieces.Count; i++) w += b.Pieces[i].Width;
        return w;
    }

    static bool HasWord(List<Piece> pieces, int from, int to)
    {
        for (var i = from; i < to; i++)
            if (!pieces[i].Space) return true;
        return false;
    }

    // A word wider than the line is cut between characters, at least one character per line.
    static void BreakWord(Buffers b, string word, int size, bool bold, Color? color, float maxWidth, ITextMeasurer m, ref int wordStart)
    {
        var pieces = b.Pieces;
        var start = 0;
        for (var k = 1; k <= word.Length; k++)
        {
            if (LineWidth(b) + m.MeasureWidth(word[start..k], size, bold) <= maxWidth + Slack) continue;
            if (k - start > 1)
            {
                var fitted = word[start..(k - 1)];
                pieces.Add(new Piece(fitted, size, bold, color, m.MeasureWidth(fitted, size, bold), false));
                start = k - 1;
            }
            else if (!HasWord(pieces, b.LineStarts[^1], pieces.Count)) continue;
            b.LineStarts.Add(pieces.Count);
            wordStart = pieces.Count;
        }
        var rest = start == 0 ? word : word[start..];
        if (rest.Length > 0) pieces.Add(new Piece(rest, size, bold, color, m.MeasureWidth(rest, size, bold), false));
    }

    // Each line's extent without its trailing spaces, its width and height, and what of it the rectangle keeps.
    static bool Measure(Buffers b, int baseSize, in TextSettings s, ITextMeasurer m)
    {
        var rect = s.Rect;
        var lines = b.LineStarts.Count;
        b.LineEnds.Clear();
        b.Widths.Clear();
        b.Heights.Clear();
        b.MaxSizes.Clear();
        var total = 0f;
        var fits = true;
        for (var i = 0; i < lines; i++)
        {
            var start = b.LineStarts[i];
            var end = i + 1 < lines ? b.LineStarts[i + 1] : b.Pieces.Count;
            while (end > start && b.Pieces[end - 1].Space) end--;
            var w = 0f;
            var maxSize = end == start ? baseSize : 0;
            for (var k = start; k < end; k++)
            {
                w += b.Pieces[k].Width;
                maxSize = Math.Max(maxSize, b.Pieces[k].Size);
            }
            var height = m.LineHeight(maxSize) * s.LineSpacing;
            b.LineEnds.Add(end);
            b.Widths.Add(w);
            b.MaxSizes.Add(maxSize);
            b.Heights.Add(height);
            total += height;
            if (w > rect.Width + Slack) fits = false;
        }
        if (total > rect.Height + Slack) fits = false;

        var keptLines = lines;
        if (s.VerticalOverflow == VerticalWrapMode.Truncate)
        {
            var sum = 0f;
            keptLines = 0;
            while (keptLines < lines && (keptLines == 0 || sum + b.Heights[keptLines] <= rect.Height + Slack))
            {
                sum += b.Heights[keptLines];
                keptLines++;
            }
            total = sum;
        }
        b.Total = total;
        b.Kept = keptLines;
        b.Fits = fits && keptLines == lines;
        return b.Fits;
    }

    static TextLayout Place(Buffers b, int baseSize, in TextSettings s, ITextMeasurer m, TextLayout layout)
    {
        var rect = s.Rect;
        var column = (int)s.Alignment % 3;
        var row = (int)s.Alignment / 3;
        var y = rect.YMax - (rect.Height - b.Total) * row * 0.5f;
        // The runs are gathered in a kept list and the layout holds arrays of just their length.
        var runs = b.Runs;
        runs.Clear();
        var texts = b.LineTexts;
        texts.Clear();
        var widest = 0f;
        for (var i = 0; i < b.Kept; i++)
        {
            var x = rect.XMin + (rect.Width - b.Widths[i]) * column * 0.5f;
            widest = MathF.Max(widest, b.Widths[i]);
            var lineTop = y;
            var firstRun = runs.Count;
            var k = b.LineStarts[i];
            var end = b.LineEnds[i];
            while (k < end)
            {
                var first = b.Pieces[k];
                var width = first.Width;
                var n = k + 1;
                while (n < end && b.Pieces[n].Size == first.Size && b.Pieces[n].Bold == first.Bold && b.Pieces[n].Color == first.Color)
                {
                    width += b.Pieces[n].Width;
                    n++;
                }
                var shift = (m.LineHeight(b.MaxSizes[i]) - m.LineHeight(first.Size)) * 0.8f;
                runs.Add(new TextRun(Join(b, k, n), new Vector2(x, lineTop - shift), first.Size, first.Bold, first.Color, width));
                x += width;
                k = n;
            }
            texts.Add(LineText(b, runs, firstRun));
            y -= b.Heights[i];
        }
        var (runArray, lineArray) = layout.Reserve(runs.Count, texts.Count);
        runs.CopyTo(runArray);
        texts.CopyTo(lineArray);
        texts.Clear();
        layout.Set(baseSize, widest, b.Total, b.Fits);
        return layout;
    }

    // The pieces' texts run together; a lone piece is its own text.
    static string Join(Buffers b, int from, int to)
    {
        if (to - from == 1) return b.Pieces[from].Text;
        b.Joined.Clear();
        for (var i = from; i < to; i++) b.Joined.Append(b.Pieces[i].Text);
        return b.Joined.ToString();
    }

    static string LineText(Buffers b, List<TextRun> runs, int firstRun)
    {
        if (runs.Count == firstRun) return "";
        if (runs.Count == firstRun + 1) return runs[firstRun].Text;
        b.Joined.Clear();
        for (var i = firstRun; i < runs.Count; i++) b.Joined.Append(runs[i].Text);
        return b.Joined.ToString();
    }
}
