namespace LoveStream.Game;

/// <summary>The coupon-income table, grades 1 to 98, published into the live-room record.</summary>
public sealed class UpGradeIconData
{
    public Dictionary<int, IconData> icondata = [];

    /// <summary>Builds the table in ascending grade order and publishes it as the record's IconDatas.</summary>
    public void InitializeIcondata()
    {
        var table = new Dictionary<int, IconData>(UpGradeCost.MaxGrade);
        for (var grade = UpGradeCost.MinGrade; grade <= UpGradeCost.MaxGrade; grade++)
        {
            var income = 800 + (200 * grade);
            var adReward = UpGradeCost.ForGrade(UpGradeCost.AdGradeFor(grade));
            table.Add(grade, new IconData(income, UpGradeCost.ForGrade(grade), adReward));
        }

        icondata = table;
        LiveRoomDataManager.Instance.IconDatas = table;
    }

    /// <summary>The row of the grade, or null outside the table.</summary>
    public IconData? GetIconDataByGrade(int grade) => icondata.GetValueOrDefault(grade);
}
