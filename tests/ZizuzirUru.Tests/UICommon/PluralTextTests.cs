/*
 * Checks that texts holding a count pick the plural form their language needs. The constructor
 * loads the config and starts two language controllers, and each test then sets the static
 * EngineSettings.CurrentLanguage before asking for a text. The tests go from the bare category
 * rules, through texts formatted by key and by several screens, to a sweep over the language
 * tables in the repository. Expected strings are written out in full, so editing a translation in
 * those tables can mean editing them here too.
 */
using Newtonsoft.Json.Linq;
using TesselCore.Core;
using ZizuzirUru.Config;
using ZizuzirUru.Tests.Config;
using ZizuzirUru.Tests.UIBindings;
using ZizuzirUru.UICommon.Lang;

namespace ZizuzirUru.Tests.UICommon;

public sealed class PluralTextTests : IDisposable
{
    private readonly ConfigLoad load = new();
    private readonly List<LangueCtrl> ctrls = [new LangueCtrl(), new LangueGameCtrl()];

    /// <summary>
    /// The config is loaded before the controllers are initialised, and Dispose takes things down
    /// in the opposite order.
    /// </summary>
    public PluralTextTests()
    {
        load.Run();
        foreach (var ctrl in ctrls)
        {
            ctrl.Init();
        }
    }

    public void Dispose()
    {
        foreach (var ctrl in ctrls)
        {
            ctrl.Dispose();
        }

        // The language is static and would outlast this test, so it is put back to English for
        // whatever runs next.
        EngineSettings.CurrentLanguage = "en";
        load.Dispose();
    }

    /// <summary>
    /// Each case string lists pairs of a count and its category, parted by a comma and a space. The
    /// counts sit where a rule turns: in Russian 1 and 21 are "one" but 11 is "many", and in Arabic
    /// 99 is "many", 100 is "other" and 103 is "few" again.
    /// </summary>
    [Theory]
    [InlineData("en", "0 other, 1 one, 2 other")]
    [InlineData("fr", "0 one, 1 one, 2 other")]
    [InlineData("ja", "1 other")]
    [InlineData("ru", "1 one, 2 few, 5 many, 11 many, 21 one, 22 few, 112 many")]
    [InlineData("uk", "1 one, 4 few, 14 many, 101 one")]
    [InlineData("pl", "0 many, 1 one, 2 few, 5 many, 12 many, 22 few, 101 many")]
    [InlineData("ro", "0 few, 1 one, 2 few, 19 few, 20 other, 101 few")]
    [InlineData("ar", "0 zero, 1 one, 2 two, 3 few, 10 few, 11 many, 99 many, 100 other, 103 few")]
    public void Each_count_falls_in_the_category_of_its_language(string language, string cases)
    {
        foreach (var pair in cases.Split(", "))
        {
            // "11 many" splits at the space into the count 11 and the category "many".
            var (count, category) = (long.Parse(pair.Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture), pair.Split(' ')[1]);
            // A plain true check with its own message is used so that a failure names the language
            // and count, which the whole case string alone would not single out.
            Assert.True(category == PluralRules.Category(language, count), $"{language} {count}: {PluralRules.Category(language, count)}, not {category}");
        }
    }

    /// <summary>
    /// A form need not print its number: the Arabic text for 2 uses a dual word with no digit,
    /// while 7 is printed. Russian 22 falls in "few" and so reads "раза". In the friends text the
    /// $1 is a fixed amount, and just the 3 comes from the count.
    /// </summary>
    [Theory]
    [InlineData("en", "Daily_login", 1, "Log in 1 time")]
    [InlineData("en", "Daily_login", 3, "Log in 3 times")]
    [InlineData("es", "Daily_login", 1, "Inicia sesión 1 vez")]
    [InlineData("pl", "Daily_login", 1, "Zaloguj się 1 raz")]
    [InlineData("uk", "Daily_login", 5, "Увійди 5 разів")]
    [InlineData("ru", "Knock_ice", 22, "Ударь по льду 22 раза")]
    [InlineData("ar", "Daily_login", 2, "سجّل الدخول مرتين")]
    [InlineData("ar", "Watch_N_videos", 7, "شاهد 7 فيديوهات")]
    [InlineData("en", GameTextKeys.WatchMoreVideos, 1, "Watch 1 more video")]
    [InlineData("ru", GameTextKeys.FriendsToRedeem, 3, "Нужно ещё 3 друга, чтобы обменять $1")]
    [InlineData("zh_CN", GameTextKeys.DayN, 1, "第1天")]
    [InlineData("ar", GameTextKeys.DayN, 7, "اليوم 7")]
    [InlineData("ja", GameTextKeys.DayN, 3, "3日目")]
    public void A_counted_text_reads_in_the_form_its_count_takes(string language, string key, int count, string expected)
    {
        EngineSettings.CurrentLanguage = language;
        Assert.Equal(expected, ShownText.Format(key, count));
    }

    /// <summary>
    /// Four screen texts are checked for the same count, because each noun has its own forms.
    /// Russian 2 and 5 share "друзей" but differ in "алмаза" and "алмазов", and 21 goes back to the
    /// forms of 1. Romanian 20 adds "de" before the noun, which 3 does not have.
    /// </summary>
    [Theory]
    [InlineData("ru", 1, "Пригласи 1 друга", "Ежедневный вход: +1 алмаз", "-1 ч ожидания", "Деньги: 1")]
    [InlineData("ru", 2, "Пригласи 2 друзей", "Ежедневный вход: +2 алмаза", "-2 ч ожидания", "Деньги: 2")]
    [InlineData("ru", 5, "Пригласи 5 друзей", "Ежедневный вход: +5 алмазов", "-5 ч ожидания", "Деньги: 5")]
    [InlineData("ru", 21, "Пригласи 21 друга", "Ежедневный вход: +21 алмаз", "-21 ч ожидания", "Деньги: 21")]
    [InlineData("uk", 1, "Запроси 1 друга", "Щоденний вхід: +1 діамант", "-1 год очікування", "Гроші: 1")]
    [InlineData("uk", 3, "Запроси 3 друзів", "Щоденний вхід: +3 діаманти", "-3 год очікування", "Гроші: 3")]
    [InlineData("uk", 5, "Запроси 5 друзів", "Щоденний вхід: +5 діамантів", "-5 год очікування", "Гроші: 5")]
    [InlineData("pl", 1, "Zaproś 1 znajomego", "Codzienne logowanie: +1 diament", "-1 godz. czekania", "Gotówka: 1")]
    [InlineData("pl", 3, "Zaproś 3 znajomych", "Codzienne logowanie: +3 diamenty", "-3 godz. czekania", "Gotówka: 3")]
    [InlineData("pl", 5, "Zaproś 5 znajomych", "Codzienne logowanie: +5 diamentów", "-5 godz. czekania", "Gotówka: 5")]
    [InlineData("ro", 1, "Invită 1 prieten", "Check-in zilnic: +1 diamant", "-1 oră de așteptare", "1 ban")]
    [InlineData("ro", 3, "Invită 3 prieteni", "Check-in zilnic: +3 diamante", "-3 ore de așteptare", "3 bani")]
    [InlineData("ro", 20, "Invită 20 de prieteni", "Check-in zilnic: +20 de diamante", "-20 de ore de așteptare", "20 de bani")]
    [InlineData("ar", 1, "ادعُ صديقًا واحدًا", "تسجيل الدخول اليومي: +1 ماسة", "-1 ساعة", "نقود: 1")]
    [InlineData("ar", 2, "ادعُ صديقين", "تسجيل الدخول اليومي: +2 ماستان", "-2 ساعتان", "نقود: 2")]
    [InlineData("ar", 3, "ادعُ 3 أصدقاء", "تسجيل الدخول اليومي: +3 ماسات", "-3 ساعات", "نقود: 3")]
    [InlineData("ar", 11, "ادعُ 11 صديقًا", "تسجيل الدخول اليومي: +11 ماسة", "-11 ساعة", "نقود: 11")]
    [InlineData("en", 1, "Invite 1 friend", "Daily check-in: +1 diamond", "-1H Time", "1 Cash")]
    [InlineData("en", 3, "Invite 3 friends", "Daily check-in: +3 diamonds", "-3H Time", "3 Cash")]
    [InlineData("de", 1, "Lade 1 Freund ein", "Täglicher Check-in: +1 Diamant", "-1 Std. Wartezeit", "1 Geld")]
    [InlineData("de", 5, "Lade 5 Freunde ein", "Täglicher Check-in: +5 Diamanten", "-5 Std. Wartezeit", "5 Geld")]
    [InlineData("fr", 1, "Invite 1 ami", "Connexion du jour : +1 diamant", "-1 h d'attente", "1 d'argent")]
    [InlineData("ja", 3, "友達を3人招待", "デイリーチェックイン：+3 ダイヤ", "-3時間", "現金 3")]
    public void An_invite_tier_a_check_in_tip_a_trial_wait_cut_and_a_pass_cash_reward_name_their_count_in_the_form_it_takes(string language, int count, string tier, string checkIn, string hoursOff, string cash)
    {
        EngineSettings.CurrentLanguage = language;
        // The goal text wraps parts in colour and size tags, which are stripped so that just the
        // wording is compared.
        Assert.Equal(tier, WithoutMarkup(ZizuzirUru.Activities.InviteProgressPanel.GoalText(count)));
        Assert.Equal(checkIn, ZizuzirUru.Activities.SigninDayUICtrl.CheckInTip(count));
        Assert.Equal(hoursOff, ZizuzirUru.Activities.PayPalTrialUI.CutTimeText(count));
        Assert.Equal(cash, ZizuzirUru.Gameplay.PassCardCtrl.RewardText(ZizuzirUru.Gameplay.PassRewardType.Cash, count));
    }

    /// <summary>
    /// A fraction has a form of its own choosing, not that of the nearest whole number: Romanian
    /// 0.5 takes "ore" as 3 does, not "oră" as 1 does. The decimal point stays a point in all four
    /// languages, Russian included.
    /// </summary>
    [Theory]
    [InlineData("ro", "-0.5 ore de așteptare")]
    [InlineData("ar", "-0.5 ساعة")]
    [InlineData("ru", "-0.5 ч ожидания")]
    [InlineData("en", "-0.5H Time")]
    public void A_wait_cut_of_half_an_hour_takes_the_form_a_fraction_takes(string language, string expected)
    {
        EngineSettings.CurrentLanguage = language;
        Assert.Equal(expected, ZizuzirUru.Activities.PayPalTrialUI.CutTimeText(0.5f));
    }

    /// <summary>
    /// The form is chosen by the goal, yet {N} stays in the result, since the caller gets a
    /// template to put the progress into. Arabic 7 gives the "few" word and 11 the "many" word.
    /// </summary>
    [Theory]
    [InlineData("en", 1, "Continuous login  [color=#FFF25E][size=25]{N}[/size][/color]  day")]
    [InlineData("uk", 3, "Вхід поспіль  [color=#FFF25E][size=25]{N}[/size][/color]  дні")]
    [InlineData("ar", 7, "دخول متتالٍ  [color=#FFF25E][size=25]{N}[/size][/color]  أيام")]
    [InlineData("ar", 11, "دخول متتالٍ  [color=#FFF25E][size=25]{N}[/size][/color]  يومًا")]
    public void A_mission_goal_takes_the_form_of_its_count_around_the_progress_mark(string language, int goal, string expected)
    {
        EngineSettings.CurrentLanguage = language;
        var mission = new ActivityCardMissionVO { MissionType = 1, AchieveCondition = goal };
        Assert.Equal(expected, ZizuzirUru.UICommon.ExchangeCommonUtil.GetMissionDescTemplate(mission));
    }

    [Fact]
    public void A_counted_text_shown_without_a_count_takes_its_other_form()
    {
        EngineSettings.CurrentLanguage = "en";
        // With no count to go by, the "other" form is returned with its {0} still unfilled.
        Assert.Equal("Log in {0} times", ShownText.Get("Daily_login"));
        // A bar alone does not make a text plural: "a|b" names no categories, so it comes back
        // whole.
        Assert.Equal("a|b", PluralText.Choose("a|b", "en", 1));
    }

    /// <summary>
    /// Reads the table files directly and gathers every mismatch before failing, so one run lists
    /// all the rows to mend.
    /// </summary>
    [Fact]
    public void Every_counted_row_has_a_form_for_each_category_its_language_reaches()
    {
        var problems = new List<string>();
        foreach (var table in new[] { "Langue", "LangueConfig", "LangueGame" })
        {
            foreach (var row in JArray.Parse(File.ReadAllText(Path.Combine(RepoPaths.Root, "content", "config", table + ".json"))))
            {
                // The English text decides whether a row is counted; a row without forms there is
                // skipped for all languages.
                if (PluralText.Forms((string?)row["en"] ?? string.Empty) == null)
                {
                    continue;
                }

                foreach (var code in LangueCtrl.LanguageCodes)
                {
                    var categories = PluralRules.Categories(code);
                    var forms = PluralText.Forms((string?)row[code] ?? string.Empty);
                    // A text without forms serves every count alike, so it is treated as having
                    // just the "other" form.
                    var have = forms?.Keys.ToList() ?? [PluralRules.Other];
                    // Two things are reported: a category the language reaches with no form for
                    // it, and forms given in a language with a single category, where a plain text
                    // is enough. A plain text thus passes for a one-category language whose
                    // category is "other", but fails where "one" is needed too.
                    if (!categories.All(have.Contains) || (categories.Count == 1 && forms != null))
                    {
                        problems.Add($"{table} {row["key"]} {code}: forms {string.Join(",", have)}, the language has {string.Join(",", categories)}");
                    }
                }
            }
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// Removes opening and closing color and size tags and keeps what they enclose, so
    /// "[size=25]3[/size]" becomes "3". Other bracketed text stays.
    /// </summary>
    private static string WithoutMarkup(string text) => System.Text.RegularExpressions.Regex.Replace(text, @"\[/?(?:color|size)[^\]]*\]", string.Empty);
}
