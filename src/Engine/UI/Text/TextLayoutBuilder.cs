namespace Engine;

/// <summary>Breaks styled text into lines (word wrap, hard breaks, long words split), picks a best-fit size and places the runs.</summary>
internal static class TextLayoutBuilder
{
    sealed class Piece(string text, int size, bool bold, Color? color, float width, bool space)
    {
        public readonly string Text = text;
        public readonly int Size = size;
        public readonly bool Bold = bold;
        public readonly Color? Color = color;
        public readonly float Width = width;
        public readonly bool Space = space;
    }

    sealed class Line
    {
        public readonly List<Piece> Pieces = new();

        // Index of the first piece of the word being built; pieces from here on move together when the word wraps.
        public int WordStart;

        public float FullWidth
        {
            get
            {
                var w = 0f;
                foreach (var p in Pieces) w += p.Width;
                return w;
            }
        }

        public bool HasWordBefore(int index)
        {
            for (var i = 0; i < index; i++)
                if (!Pieces[i].Space) return true;
            return false;
        }
    }

    const float Slack = 0.5f;

    public static TextLayout Build(in TextSettings s, ITextMeasurer m)
    {
        var spans = s.RichText ? RichText.Parse(s.Text) : new List<RichTextSpan> { new(s.Text, false, null, null) };
        if (!s.BestFit) return Arrange(spans, Math.Max(1, s.FontSize), s, m);
        var lo = Math.Max(1, Math.Min(s.MinSize, s.MaxSize));
        var hi = Math.Max(lo, s.MaxSize);
        var best = Arrange(spans, lo, s, m);
        if (!best.Fits) return best;
        while (lo < hi)
        {
            var mid = (lo + hi + 1) / 2;
            var candidate = Arrange(spans, mid, s, m);
            if (candidate.Fits)
            {
                lo = mid;
                best = candidate;
            }
            else hi = mid - 1;
        }
        return best;
    }

    static TextLayout Arrange(List<RichTextSpan> spans, int baseSize, in TextSettings s, ITextMeasurer m)
    {
        var wrap = s.HorizontalOverflow == HorizontalWrapMode.Wrap;
        var maxWidth = s.Rect.Width;
        var lines = new List<Line> { new() };
        foreach (var span in spans)
        {
            var size = span.Size ?? baseSize;
            var bold = span.Bold || s.Bold;
            var parts = span.Text.Replace("\r\n", "\n").Split('\n');
            for (var k = 0; k < parts.Length; k++)
            {
                if (k > 0) lines.Add(new Line());
                AddText(lines, parts[k], size, bold, span.Color, wrap, maxWidth, m);
            }
        }
        return Place(lines, baseSize, s, m);
    }

    static void AddText(List<Line> lines, string text, int size, bool bold, Color? color, bool wrap, float maxWidth, ITextMeasurer m)
    {
        var i = 0;
        while (i < text.Length)
        {
            var space = text[i] == ' ';
            var j = i;
            while (j < text.Length && (text[j] == ' ') == space) j++;
            var token = text[i..j];
            i = j;
            var line = lines[^1];
            if (space)
            {
                line.Pieces.Add(new Piece(token, size, bold, color, m.MeasureWidth(token, size, bold), true));
                line.WordStart = line.Pieces.Count;
                continue;
            }
            var width = m.MeasureWidth(token, size, bold);
            if (wrap && line.FullWidth + width > maxWidth + Slack)
            {
                if (line.HasWordBefore(line.WordStart))
                {
                    var next = new Line();
                    next.Pieces.AddRange(line.Pieces.GetRange(line.WordStart, line.Pieces.Count - line.WordStart));
                    line.Pieces.RemoveRange(line.WordStart, line.Pieces.Count - line.WordStart);
                    lines.Add(next);
                    line = next;
                }
                if (line.FullWidth + width > maxWidth + Slack)
                {
                    BreakWord(lines, token, size, bold, color, maxWidth, m);
                    continue;
                }
            }
            line.Pieces.Add(new Piece(token, size, bold, color, width, false));
        }
    }

    // A word wider than the line is cut between characters, at least one character per line.
    static void BreakWord(List<Line> lines, string word, int size, bool bold, Color? color, float maxWidth, ITextMeasurer m)
    {
        var line = lines[^1];
        var start = 0;
        for (var k = 1; k <= word.Length; k++)
        {
            if (line.FullWidth + m.MeasureWidth(word[start..k], size, bold) <= maxWidth + Slack) continue;
            if (k - start > 1)
            {
                var fitted = word[start..(k - 1)];
                line.Pieces.Add(new Piece(fitted, size, bold, color, m.MeasureWidth(fitted, size, bold), false));
                start = k - 1;
            }
            else if (!line.HasWordBefore(line.Pieces.Count)) continue;
            line = new Line();
            lines.Add(line);
        }
        var rest = word[start..];
        if (rest.Length > 0) line.Pieces.Add(new Piece(rest, size, bold, color, m.MeasureWidth(rest, size, bold), false));
    }

    static TextLayout Place(List<Line> lines, int baseSize, in TextSettings s, ITextMeasurer m)
    {
        var rect = s.Rect;
        var widths = new float[lines.Count];
        var heights = new float[lines.Count];
        var maxSizes = new int[lines.Count];
        var total = 0f;
        var fits = true;
        for (var i = 0; i < lines.Count; i++)
        {
            var pieces = lines[i].Pieces;
            while (pieces.Count > 0 && pieces[^1].Space) pieces.RemoveAt(pieces.Count - 1);
            var w = 0f;
            var maxSize = pieces.Count == 0 ? baseSize : 0;
            foreach (var p in pieces)
            {
                w += p.Width;
                maxSize = Math.Max(maxSize, p.Size);
            }
            widths[i] = w;
            maxSizes[i] = maxSize;
            heights[i] = m.LineHeight(maxSize) * s.LineSpacing;
            total += heights[i];
            if (w > rect.Width + Slack) fits = false;
        }
        if (total > rect.Height + Slack) fits = false;

        var kept = lines.Count;
        if (s.VerticalOverflow == VerticalWrapMode.Truncate)
        {
            var sum = 0f;
            kept = 0;
            while (kept < lines.Count && (kept == 0 || sum + heights[kept] <= rect.Height + Slack))
            {
                sum += heights[kept];
                kept++;
            }
            total = sum;
        }

        var column = (int)s.Alignment % 3;
        var row = (int)s.Alignment / 3;
        var y = rect.YMax - (rect.Height - total) * row * 0.5f;
        var runs = new List<TextRun>();
        var texts = new List<string>(kept);
        var widest = 0f;
        for (var i = 0; i < kept; i++)
        {
            var x = rect.XMin + (rect.Width - widths[i]) * column * 0.5f;
            widest = MathF.Max(widest, widths[i]);
            var lineTop = y;
            var pieces = lines[i].Pieces;
            var sb = new System.Text.StringBuilder();
            var k = 0;
            while (k < pieces.Count)
            {
                var first = pieces[k];
                var text = new System.Text.StringBuilder(first.Text);
                var width = first.Width;
                var n = k + 1;
                while (n < pieces.Count && pieces[n].Size == first.Size && pieces[n].Bold == first.Bold && pieces[n].Color == first.Color)
                {
                    text.Append(pieces[n].Text);
                    width += pieces[n].Width;
                    n++;
                }
                var shift = (m.LineHeight(maxSizes[i]) - m.LineHeight(first.Size)) * 0.8f;
                var runText = text.ToString();
                runs.Add(new TextRun(runText, new Vector2(x, lineTop - shift), first.Size, first.Bold, first.Color, width));
                sb.Append(runText);
                x += width;
                k = n;
            }
            texts.Add(sb.ToString());
            y -= heights[i];
        }
        return new TextLayout(runs, texts, baseSize, widest, total, fits && kept == lines.Count);
    }
}
