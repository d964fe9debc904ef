namespace Tussle.Data.Questionnaires;

/// <summary>One question with its choices.</summary>
public sealed class QuestionnaireData
{
    public uint No { get; init; }

    /// <summary>Only one choice may be picked.</summary>
    public bool IsSingle { get; set; } = true;

    public string Title { get; set; } = "";

    public List<(uint Index, string Text)> OptionList { get; } = [];
}

/// <summary>A questionnaire, and what answering it awards.</summary>
public sealed class QuestionnaireSet
{
    private bool _isDone;
    private uint _id;
    private readonly List<Award> _award = [];
    private readonly List<QuestionnaireData> _cellList = [];

    /// <summary>The server's group of the questionnaire.</summary>
    public uint ID
    {
        get => _id;
        set => _id = value;
    }

    /// <summary>Answered; the questionnaire window sets it once its answers were taken.</summary>
    public bool IsDone
    {
        get => _isDone;
        set => _isDone = value;
    }

    public List<Award> Award => _award;

    /// <summary>The questions by number.</summary>
    public List<QuestionnaireData> DataList => _cellList;

    public QuestionnaireData? GetDataByIdx(uint idx) => idx < DataList.Count ? DataList[(int)idx] : null;

    /// <summary>Adds a question, or overwrites the one of the same number.</summary>
    public void UpdateCellData(CSDTQuesData data)
    {
        QuestionnaireData? question = DataList.Find(each => each.No == data.Sequence);
        if (question is null)
        {
            question = new QuestionnaireData { No = data.Sequence };
            DataList.Add(question);
        }

        question.IsSingle = data.Single;
        question.Title = data.Subject;
        question.OptionList.Clear();
        question.OptionList.AddRange(data.Choices.Select(choice => (choice.Index, choice.Text)));
    }

    public void SortData() => DataList.Sort((first, second) => first.No.CompareTo(second.No));

    public void ClearData()
    {
        DataList.Clear();
        Award.Clear();
    }
}
