/*
 * Builds three help dialogs for the option pattern: its general rules, the table of grades, and
 * the draw with its costs. Each class hands TopicsDialog a title, a list of topics and the close
 * action, and does nothing further itself. Most figures are read from the balance and draw tables
 * while the arguments of the base constructor are evaluated, so the text follows those tables. The
 * helpers are static because no instance can be used at that point.
 */
using System.Globalization;
using Dorvik.Balance;

namespace Dorvik.Game;

/// <summary>How the option pattern works: pages, types and lines, sets and their bonuses, and the draws.</summary>
public sealed class OptionHelp(Action close)
    : TopicsDialog(
        "딱지 옵션 도움말",
        [
            new(
                "icon/star",
                "옵션 페이지",
                $"{StatOptions.Pages}개의 페이지 중 고른 페이지의 옵션이 메인과 지구속 던전의 능력치에 곱해집니다. 6, 7번째 페이지는 페이지를 열면 쓸 수 있습니다."
            ),
            new(
                "ddakji/s3",
                "옵션",
                $"옵션 1 ~ {DdakDraws.Options.Types}에는 각각 {DdakDraws.Options.Lines}줄, 줄마다 {DdakDraws.Options.LineLength}개씩 {DDakOption_DATA.MaxOptionCount}개의 옵션이 있습니다. 같은 능력치의 옵션은 서로 곱해집니다."
            ),
            new(
                "icon/crown",
                "세트 효과",
                "한 줄의 세 옵션이 같은 능력치에 같은 등급이면 세트가 되고, 옵션마다 등급별 세트 수에 따라 페이지의 모든 능력치가 곱해집니다.\n"
                    + SetBonuses()
            ),
            new(
                "icon/help",
                "옵션 변경",
                "줄마다 변경을 눌러 세 옵션을 다시 뽑습니다. 목표 등급과 목표 옵션에 맞는 줄이 나올 때까지 굴리며, 굴린 횟수만큼만 재화가 듭니다."
            ),
        ],
        close
    )
{
    /// <summary>
    /// One line of text for each grade from 1 up, with the multiplier for one to four sets. The
    /// second argument of Range is a count, so Grades - 1 stops at the last grade and leaves out
    /// grade 0: with seven grades, the lines are for 1 to 6. GradeNames needs an entry at each of
    /// those indexes.
    /// </summary>
    private static string SetBonuses() =>
        string.Join(
            "\n",
            Enumerable
                .Range(1, DDakOptionBalance.Grades - 1)
                .Select(grade =>
                    $"{OptionDrawPanel.GradeNames[grade]}: "
                    + string.Join(
                        ", ",
                        Enumerable
                            .Range(1, 4)
                            .Select(lines =>
                                $"{lines}세트 x{GameUtil.num_showD(DDakOptionBalance.CollBuff_Stat(grade, lines))}"
                            )
                    )
                )
        );
}

/// <summary>The grades: how often each is drawn, and the values of each by stat.</summary>
public sealed class OptionGradeHelp(Action close)
    : TopicsDialog(
        "옵션 등급표",
        [
            .. DdakDraws.Options.Bands.Select(band => new HelpTopic(
                "icon/star",
                $"{OptionDrawPanel.GradeNames[band.Grade]} ({Percent(band)}%)",
                string.Join(
                    ", ",
                    Scales.Select(scale => $"{scale.Names} {band.Least * scale.Factor}~{band.Most * scale.Factor}배")
                )
            )),
        ],
        close
    )
{
    /// <summary>
    /// The stats that share a factor, which multiplies both ends of a band. A band from 2 to 3
    /// reads as 2~3, 8~12 and 24~36 in the three groups. The factors here shape only the help text.
    /// </summary>
    private static readonly (string Names, int Factor)[] Scales =
    [
        ("도르빅·펫사냥·여친·코인·골드", 1),
        ("구슬던전·일반몹·보스몹", 4),
        ("보스던전", 12),
    ];

    /// <summary>
    /// At most one decimal, and none when it is zero: 12.5 stays "12.5" and 5 becomes "5". The
    /// invariant culture keeps the point from turning into a comma on some devices.
    /// </summary>
    private static string Percent(OptionBand band) =>
        DdakDraws.Options.Percent(band).ToString("0.#", CultureInfo.InvariantCulture);
}

/// <summary>The draw: sizes, what a roll costs by type, the targets and the chances.</summary>
public sealed class OptionDrawHelp(Action close)
    : TopicsDialog(
        "옵션 변경 도움말",
        [
            new(
                "icon/help",
                "목표",
                $"목표 등급을 고르면 그 등급 이상, 목표 옵션을 고르면 그 능력치가 세 옵션 모두에 나올 때까지 굴립니다. 능력치는 {DdakDraws.Options.Stats}가지가 같은 확률로 나옵니다."
            ),
            new(
                "ddakji/r9",
                "횟수",
                "한 번에 최대 "
                    + string.Join(" / ", DdakDraws.Options.Rolls.Select(rolls => GameUtil.num_show(rolls) + "회"))
                    + "까지 굴리고, 목표에 맞으면 바로 멈춥니다. 끝까지 맞지 않으면 옵션은 그대로입니다. 뽑기 전에 최대 횟수의 재화를 모두 가지고 있어야 합니다."
            ),
            new(
                "ddakji/DDak_Stone",
                "1회 비용",
                $"빨9성딱지 {DdakDraws.Options.Red9PerRoll}개, 파9성딱지 {DdakDraws.Options.Blue9PerRoll}개, 딱지석 {DdakDraws.Options.StonesPerRoll}개와 함께 옵션 1은 용3성딱지 {DdakDraws.Options.ThirdPerRoll[0]}개, 옵션 2는 큐브 {DdakDraws.Options.ThirdPerRoll[1]}개, 옵션 3은 비뜨 {DdakDraws.Options.ThirdPerRoll[2]}개가 듭니다."
            ),
            new("onlinedungeon/flex_big", "플렉스", "플렉스 프리 시간에는 옵션 3의 비뜨가 들지 않습니다."),
        ],
        close
    );
