namespace LoveStream.Game;

/// <summary>The heat-gain table, grades 1 to 98, published into the live-room record.</summary>
public sealed class UpGradeGiftData
{
    public Dictionary<int, GiftData> giftdata = [];

    /// <summary>Builds the table in ascending grade order and publishes it as the record's GiftDatas.</summary>
    public void InitializeGiftdata()
    {
        var table = new Dictionary<int, GiftData>(UpGradeCost.MaxGrade);
        for (var grade = UpGradeCost.MinGrade; grade <= UpGradeCost.MaxGrade; grade++)
        {
            // The heat bonus of a grade is the grade itself.
            table.Add(grade, new GiftData(grade, UpGradeCost.ForGrade(grade)));
        }

        giftdata = table;
        LiveRoomDataManager.Instance.GiftDatas = table;
    }

    /// <summary>The row of the grade, or null outside the table.</summary>
    public GiftData? GetGiftDataByGrade(int grade) => giftdata.GetValueOrDefault(grade);
}
