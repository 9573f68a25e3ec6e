using OV;

namespace Quillon;

/// <summary>Gives the mission tracker's lines their saved state, which they miss by being made after the load.</summary>
public class LoadMissionTrackerColor : Component
{
    public void OnStart()
    {
        Remember[] savers = [.. GetAllInChildren<Remember>(includeInactive: false)];
        foreach (ScriptData record in KickStarter.saveSystem.GetMainData().mainData.persistentScriptData)
        {
            foreach (Remember saver in savers)
            {
                if (saver.constantID == record.objectID && !string.IsNullOrEmpty(record.data))
                {
                    saver.LoadData(record.data);
                }
            }
        }
    }
}
