using System.Text.Json.Serialization;
using Tessaro.Services.Analytics;

namespace Tessaro.Difficulty;

/// <summary>The player's skill rank and the per-level big-win and big-loss records it is judged from.</summary>
public sealed partial class PipelineDataManager : SecuredDataSave<PipelineDataManager>
{
    public List<LevelPipelineData>? levelPipelineDatas = [];

    [JsonInclude]
    UserSkillLevel _userSkillLevel = UserSkillLevel.A_Kem;

    [JsonInclude]
    UserSkillLevel _fixedUserSkillLevel = UserSkillLevel.A_Kem;

    /// <summary>The current rank; kept within A_Kem to E_XuatSac, reported to analytics and saved.</summary>
    public UserSkillLevel UserSkillLevel
    {
        get => _userSkillLevel;
        set
        {
            _userSkillLevel = Clamp(value);
            QvAnalytic.SetUserProperties(UserProperties.user_skill, _userSkillLevel.ToString());
            Save();
        }
    }

    /// <summary>The rank fixed at the last early milestone.</summary>
    public UserSkillLevel FixedUserSkillLevel
    {
        get => _fixedUserSkillLevel;
        set
        {
            _fixedUserSkillLevel = Clamp(value);
            Save();
        }
    }

    static UserSkillLevel Clamp(UserSkillLevel rank) =>
        (UserSkillLevel)Math.Clamp((int)rank, (int)UserSkillLevel.A_Kem, (int)UserSkillLevel.E_XuatSac);

    public override void OnLoaded()
    {
        base.OnLoaded();
        levelPipelineDatas ??= [];
        if (_userSkillLevel == 0)
            _userSkillLevel = UserSkillLevel.A_Kem;
    }

    /// <summary>The records of a level, or none.</summary>
    public LevelPipelineData? Item(int level) => levelPipelineDatas?.FirstOrDefault(d => d.level == level);

    public void ForceUpRank()
    {
        UserSkillLevel = _userSkillLevel + 1;
        ClearThangThuaData();
    }

    public void ForceDownRank()
    {
        UserSkillLevel = _userSkillLevel - 1;
        ClearThangThuaData();
    }

    /// <summary>Drops every level record, since a forced rank step starts the judgement afresh.</summary>
    public void ClearThangThuaData()
    {
        levelPipelineDatas = [];
        Save();
    }

    public override void PushServer(Action<bool>? onResponseCallback)
    {
        if (!ServerDataSave.CanPushServer)
            return;
        try
        {
            ServerDataSave.ServerData!.PipelineData.skill = _userSkillLevel;
            ServerDataSave.PushServerData();
        }
        catch (Exception e)
        {
            QvAnalytic.Error("PipelineDataManager PushServer", e);
        }
    }

    public override void ReadServer(Action? OnReadDone)
    {
        try
        {
            UserSkillLevel = ServerDataSave.ServerData!.PipelineData.skill;
        }
        catch (Exception e)
        {
            QvAnalytic.Error("PipelineDataManager ReadServer", e);
        }
        OnReadDone?.Invoke();
    }
}
