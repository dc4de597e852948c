using System.Text.RegularExpressions;
using SkiaSharp;

namespace Quabble.Tests;

public sealed class WrappingTests
{
    [GameTheory]
    [InlineData("one two three four five six", "one two three|four five six")]
    [InlineData("あなたの国から仲間がやってきた！", "あなたの国から|仲間がやってきた！")]
    [InlineData("すやすや…左でゆるむ…", "すやすや…|左でゆるむ…")]
    [InlineData("工房オープン", "工房|オープン")]
    [InlineData("前のシーズンで受け取っていない報酬です", "前のシーズンで|受け取っていない報酬です")]
    [InlineData("宾果代币螺丝，过关后各给1个代币。", "宾果代币螺丝，|过关后各给1个代币。")]
    [InlineData("Zbieraj i wygrywaj", "Zbieraj|i wygrywaj")]
    [InlineData("Zyskaj 30 sekund", "Zyskaj|30 sekund")]
    [InlineData("Missioni di San Valentino", "Missioni di|San Valentino")]
    public void A_text_just_too_long_for_one_line_breaks_near_its_middle_and_between_phrases(string text, string expected)
    {
        float width = LayOut(text, float.MaxValue).Size.X;

        var lines = LayOut(text, width * 0.95f).Glyphs.GroupBy(glyph => glyph.Position.Y, glyph => glyph.Letter);

        Assert.Equal(expected, string.Join('|', lines.Select(line => string.Concat(line).Trim())));
    }

    /// <summary>
    /// A text kept to a readable size in a box too narrow for one of its words parts that word, and only that one: a Japanese phrase
    /// between letters (never before a small kana or closing mark), another word at a syllable, with a hyphen.
    /// </summary>
    [GameTheory]
    [InlineData("ボードがすっきり！", 5.2f, "ボードが|すっきり！")]
    [InlineData("いつでもいいよ！", 5.2f, "いつでも|いいよ！")]
    [InlineData("賞品をお楽しみに", 5.6f, "賞品を|お楽しみに")]
    [InlineData("Wo ist mein Schraubendreher?", 5.5f, "Wo ist mein|Schrauben-|dreher?")]
    [InlineData("¿Y mi destornillador?", 5.5f, "¿Y mi|destor-|nillador?")]
    [InlineData("Pronto! Tudo desparafusado.", 5.5f, "Pronto! Tudo|desparafu-|sado.")]
    public void A_word_too_long_for_a_readable_line_is_parted_as_a_last_resort(string text, float ems, string expected)
    {
        var laidOut = new TextLayout(text, 50, rich: false, new Vector2(ems * 50, 3 * 50 * TextLayout.LineHeight), 0.5f, readable: 48);

        Assert.False(laidOut.Overflows);
        Assert.True(laidOut.Scale * 50 >= 48 - 0.5f, $"Shrunk to {laidOut.Scale * 50:F1}.");
        Assert.Equal(expected, Lines(laidOut));
    }

    /// <summary>
    /// A Japanese text keeps its size and its lines end where a phrase does, as long as that takes no further line; otherwise a line
    /// is filled and ends between letters (never before a small kana or a closing mark, nor inside a word in katakana or kanji), rather
    /// than send a phrase to the next line and leave this one short, though never inside a word's particle ("ネジから"). この and its
    /// like stay with their word, and a button's name in corner brackets stays whole.
    /// </summary>
    [GameTheory]
    [InlineData("午後はパズル日和！", 5.5f, 3, "午後は|パズル|日和！")]
    [InlineData("レベルをクリアするたびに飛行船が1段上がります。", 9.5f, 3, "レベルをクリア|するたびに飛行船が|1段上がります。")]
    [InlineData("前のシーズンで受け取っていない報酬です", 7.5f, 3, "前のシーズンで|受け取っていな|い報酬です")]
    [InlineData("毎日ログインしてプレゼントを受け取ろう", 6.5f, 4, "毎日|ログインして|プレゼントを|受け取ろう")]
    [InlineData("あと2ライン揃えるとこのギフトが開きます", 11.5f, 2, "あと2ライン揃えると|このギフトが開きます")]
    [InlineData("間違えたら「元に戻す」でやり直そう。", 8.5f, 3, "間違えたら|「元に戻す」で|やり直そう。")]
    [InlineData("別のネジから試す？", 5.5f, 3, "別の|ネジから|試す？")]
    public void A_japanese_line_ends_between_phrases_unless_that_takes_a_further_line(string text, float ems, int lines, string expected)
    {
        var laidOut = new TextLayout(text, 50, rich: false, new Vector2(ems * 50, lines * 50 * TextLayout.LineHeight), 0.5f);

        Assert.Equal(1, laidOut.Scale);
        Assert.Equal(expected, Lines(laidOut));
    }

    /// <summary>A Chinese line ends between words and never between a number and its letters, however narrow its box.</summary>
    [GameTheory]
    [InlineData("此色木条会闪光，让它们掉落装满袋子。", 6.5f, "此色木条会|闪光，让它们|掉落装满|袋子。")]
    [InlineData("赢下关卡才能保留，达到里程碑赢奖品。", 6.5f, "赢下关卡才能|保留，达到|里程碑赢|奖品。")]
    [InlineData("终点之后每10分再得一个", 5.5f, "终点之后|每10分|再得一个")]
    [InlineData("有飞行员抢先到达了，再试一次吧！", 8.5f, "有飞行员抢先|到达了，|再试一次吧！")]
    [InlineData("旗帜是安全点，还有礼物。点“领取”拿走吧。", 7.5f, "旗帜是安全点，|还有礼物。|点“领取”|拿走吧。")]
    public void A_chinese_line_ends_between_words(string text, float ems, string expected)
    {
        var laidOut = new TextLayout(text, 50, rich: false, new Vector2(ems * 50, 4 * 50 * TextLayout.LineHeight), 0.5f, readable: 48);

        Assert.False(laidOut.Overflows);
        Assert.Equal(expected, Lines(laidOut));
    }

    /// <summary>
    /// However narrow its box, no line of the game's Chinese texts begins with closing punctuation or ends with an opening mark.
    /// </summary>
    [GameFact]
    public void No_line_of_the_games_chinese_texts_begins_with_closing_punctuation_or_ends_with_an_opening_mark()
    {
        const string Closing = "，。！？：；、…）”’%";
        const string Opening = "（“‘";
        var faults = new List<string>();
        foreach (string sheet in Resources.List("text", ".tsv"))
        {
            string[][] rows =
                [.. Resources.Text(sheet + ".tsv")!.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => line.Split('\t'))];
            int chinese = Array.IndexOf(rows[0], "Chinese");
            foreach (var row in rows.Skip(1))
            {
                string text = Regex.Replace(row[chinese], @"\{\d[^}]*\}", "12");
                for (float ems = 3.5f; ems <= 12; ems += 0.5f)
                {
                    var box = new Vector2(ems * 50, 8 * 50 * TextLayout.LineHeight);
                    string[] lines = Lines(new TextLayout(text, 50, rich: false, box, 0.5f, readable: 48)).Split('|');
                    if (lines.Skip(1).Any(line => line.Length > 0 && Closing.Contains(line[0]))
                        || lines.SkipLast(1).Any(line => line.Length > 0 && Opening.Contains(line[^1])))
                    {
                        faults.Add($"{row[0]} at {ems} ems: {string.Join('|', lines)}");
                        break;
                    }
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join("; ", faults));
    }

    /// <summary>A Vietnamese line ends between words, not between the syllables of one, which are written apart.</summary>
    [GameTheory]
    [InlineData("Chơi mãi không quảng cáo. Tặng thêm túi xu!", 10f, "Chơi mãi không|quảng cáo. Tặng|thêm túi xu!")]
    [InlineData("Mỗi màn thắng nâng khinh khí cầu lên một nấc.", 7f, "Mỗi màn|thắng nâng|khinh khí cầu|lên một nấc.")]
    public void A_vietnamese_line_ends_between_words(string text, float ems, string expected)
    {
        Localization.Language = "Vietnamese";

        var laidOut = new TextLayout(text, 50, rich: false, new Vector2(ems * 50, 4 * 50 * TextLayout.LineHeight), 0.5f, readable: 48);

        Assert.False(laidOut.Overflows);
        Assert.Equal(expected, Lines(laidOut));
    }

    /// <summary>A Vietnamese word in a box too narrow for it, as a language's name in its box, shrinks rather than part.</summary>
    [GameFact]
    public void A_vietnamese_word_too_wide_for_its_box_shrinks_whole()
    {
        Localization.Language = "Vietnamese";

        var laidOut = new TextLayout("Tiếng Việt", 50, rich: false, new Vector2(4 * 50, 2 * 50 * TextLayout.LineHeight), 0.5f);

        Assert.Equal("Tiếng Việt", Lines(laidOut));
    }

    /// <summary>
    /// A line may end at a hyphen, but not where that leaves a part of a few letters alone ("Échange-le", "Choisis-en"), nor, in the
    /// languages that join names so, inside a name ("Saint-Valentin"), while a German compound may part at its hyphen.
    /// </summary>
    [GameTheory]
    [InlineData("French", "Choisis-en deux", "Choisis-en|deux")]
    [InlineData("French", "Échange-le vite", "Échange-le|vite")]
    [InlineData("French", "Promo Saint-Valentin", "Promo|Saint-Valentin")]
    [InlineData("German", "Vier Winter-Skins für immer", "Vier Winter-|Skins für immer")]
    public void A_hyphen_keeps_a_short_part_or_a_name_with_its_word(string language, string text, string expected)
    {
        Localization.Language = language;
        float widest = expected.Split('|').Max(line => LayOut(line, float.MaxValue).Size.X);

        Assert.Equal(expected, Lines(LayOut(text, widest * 1.05f)));
    }

    /// <summary>
    /// Under a title's close letters and outline, the inked gap that a Korean space leaves between two words is three tenths of a letter
    /// at least, where the letters of a word nearly touch.
    /// </summary>
    [GameFact]
    public void A_korean_space_keeps_its_room_under_close_outlined_letters()
    {
        var laidOut = new TextLayout("여성의 날 세일", 100, rich: false, new Vector2(5000, 500), 0.5f, tracking: -0.035f,
            outline: TextPicture.OutlineWidth / 2);

        // The outline and the face's extra weight widen each letter by half their width on either side.
        float widening = (TextPicture.OutlineWidth + Fonts.ExtraWeight(laidOut.Face)) * 100;
        float Gap(int left, int right) => Ink(right).Left - Ink(left).Right - widening;
        Assert.True(Gap(2, 4) >= 30, $"The space leaves {Gap(2, 4):F1} px between the words.");
        Assert.True(Gap(1, 2) < 10, $"The letters of a word stand {Gap(1, 2):F1} px apart.");

        SKRect Ink(int i)
        {
            var glyph = laidOut.Glyphs[i];
            var bounds = new SKRect[1];
            laidOut.Face.GetGlyphWidths([glyph.Id], null, bounds);
            float scale = glyph.Size / Fonts.Em;
            return new SKRect(glyph.Position.X + bounds[0].Left * scale, 0, glyph.Position.X + bounds[0].Right * scale, 0);
        }
    }

    /// <summary>A list of numbers stays on one line, whatever the language.</summary>
    [GameTheory]
    [InlineData("German", "Jeder Sieg zählt nach Kronen: 1, 2, 4, 6, dann 9 Punkte.", 8f)]
    [InlineData("Korean", "이길 때마다 왕관 수만큼 점수: 1, 2, 4, 6, 9점.", 6f)]
    public void A_list_of_numbers_is_not_parted(string language, string text, float ems)
    {
        Localization.Language = language;

        var laidOut = new TextLayout(text, 50, rich: false, new Vector2(ems * 50, 4 * 50 * TextLayout.LineHeight), 0.5f);

        Assert.Contains("|1, 2, 4, 6,", Lines(laidOut));
    }

    /// <summary>
    /// A Korean line ends between words, but never leaves a short word alone: a word of one syllable, a word that points at the next
    /// or a number with its counter stays with the word after it, and a bound noun with the word before it, at any width.
    /// </summary>
    [GameTheory]
    [InlineData("레벨을 깰 때마다 1점! 3일 동안 순위를 올려 보세요!", "3일 동안")]
    [InlineData("이번 주 완료! 곧 새 상품", "이번 주")]
    [InlineData("드디어 새 퀘스트가 열렸어요", "새 퀘스트가")]
    [InlineData("코인을 모아 스킨을 살 수 있어요", "살 수")]
    public void A_korean_line_keeps_a_short_word_with_its_neighbour(string text, string kept)
    {
        Localization.Language = "Korean";
        float widest = LayOut(text, float.MaxValue).Size.X;

        for (float width = widest * 0.3f; width < widest; width += widest * 0.05f)
            Assert.Contains(kept, Lines(LayOut(text, width)));
    }

    [GameFact]
    public void Without_a_readable_size_a_word_is_never_parted()
    {
        var laidOut = new TextLayout("Schraubendreher", 50, rich: false, new Vector2(200, 200), 0.5f);

        Assert.Equal("Schraubendreher", Lines(laidOut));
    }

    private static string Lines(TextLayout layout) => string.Join('|', layout.Glyphs
        .GroupBy(glyph => glyph.Position.Y, glyph => glyph)
        .Select(line => string.Concat(line.OrderBy(glyph => glyph.Position.X).Select(glyph => glyph.Letter)).Trim()));

    private static TextLayout LayOut(string text, float width) => new(text, 50, rich: false, new Vector2(width, 500), alignment: 0.5f);
}
