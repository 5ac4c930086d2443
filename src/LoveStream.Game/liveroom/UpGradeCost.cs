namespace LoveStream.Game;

/// <summary>
/// The upgrade cost U(g) shared by the coupon and heat-gain tables, and the grade range both use.
/// </summary>
internal static class UpGradeCost
{
    /// <summary>The highest grade of both tables; a grade at or above it is full.</summary>
    public const int MaxGrade = 98;

    /// <summary>The lowest grade of both tables.</summary>
    public const int MinGrade = 1;

    // Index g - 1 holds U(g).
    private static readonly int[] Costs =
    [
        10700, 13300, 16100, 19000, 22200, 25500, 29000, 32800, 36800, 41000,  // grades 1 to 10
        45500, 50200, 55200, 60500, 66200, 72100, 78400, 85000, 92000, 99400,  // grades 11 to 20
        107200, 115400, 124100, 133200, 142800, 152900, 163600, 174900, 186700, 199100,  // grades 21 to 30
        212200, 229100, 247200, 266500, 287100, 309100, 332600, 357600, 384300, 412800,  // grades 31 to 40
        443200, 475600, 510100, 546800, 586000, 627700, 672100, 719300, 769600, 823100,  // grades 41 to 50
        880000, 940500, 1004900, 1073400, 1146200, 1223600, 1305800, 1393200, 1486100, 1584700,  // grades 51 to 60
        1689500, 1825900, 1972900, 2131200, 2301800, 2485400, 2683200, 2896200, 3125400, 3372200,  // grades 61 to 70
        3637700, 3923500, 4231000, 4561800, 4917700, 5300600, 5712300, 6155000, 6631100, 7143000,  // grades 71 to 80
        7693300, 8284900, 8920700, 9604100, 10338500, 11127600, 11975500, 12886400, 13865000, 14916200,  // grades 81 to 90
        16045200, 17257800, 18560000, 19958400, 21459900, 23072000, 24802700, 26660700,  // grades 91 to 98
    ];

    /// <summary>Coupons needed to raise a grade g to g + 1.</summary>
    public static int ForGrade(int grade) => Costs[grade - 1];

    /// <summary>The grade whose cost a rewarded ad pays at grade g: the last grade of g's block of ten.</summary>
    public static int AdGradeFor(int grade) => Math.Min(((grade - 1) / 10 + 1) * 10, MaxGrade);
}
