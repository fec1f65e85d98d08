namespace LifeLadder.Game.Core;

public sealed partial class PlayerData
{
    /// <summary>Unmet requirements of a job, in report order; empty when it may be taken.</summary>
    public List<WorkFailedType> CheckWorkAvaliable(int workID)
    {
        var failed = new List<WorkFailedType>(2);
        CheckWorkAvaliable(workID, failed);
        return failed;
    }

    /// <summary>Fills <paramref name="failed"/> with the unmet requirements, without allocating.</summary>
    public void CheckWorkAvaliable(int workID, List<WorkFailedType> failed)
    {
        failed.Clear();
        var work = Tables.FindWork(workID);
        if (work == null)
        {
            // A job that is not in the table can never be climbed to.
            failed.Add(WorkFailedType.WORKMONTH_CONDITON);
            return;
        }
        if (CurHomeID < work.HomeCD) failed.Add(WorkFailedType.HOME_CONDITON);
        if (CurDietID < work.DietCD) failed.Add(WorkFailedType.DIET_CONDITION);
        if (CurRelateID < work.RelateCD) failed.Add(WorkFailedType.RELATE_CONDITION);
        if (work.LessonCD != 0 && !IsLessonLearned(work.LessonCD)) failed.Add(WorkFailedType.LESSON_CONDITION);
        if (work.VehicleCD != 0 && (CurVehicleID == 0 || (Tables.FindVehicle(CurVehicleID)?.Value ?? 0) < work.VehicleCD))
            failed.Add(WorkFailedType.VEHICLE_CONDITION);
        if (CurMoney < work.SavingCD) failed.Add(WorkFailedType.SAVING_CONDITON);
        if (HealthPoint < work.HealthCD) failed.Add(WorkFailedType.HEALTH_CONDITON);
        if (WorkedMonth < work.WorkMCD || work.Id > CurWorkID + 1) failed.Add(WorkFailedType.WORKMONTH_CONDITON);
    }

    private readonly List<WorkFailedType> _failedScratch = new(8);

    /// <summary>Whether every requirement of the job is met.</summary>
    public bool IsWorkAvaliable(int workID)
    {
        CheckWorkAvaliable(workID, _failedScratch);
        return _failedScratch.Count == 0;
    }
}
