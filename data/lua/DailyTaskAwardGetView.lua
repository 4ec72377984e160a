-- The claim popup of a daily task stage: the task and the stage's gold and diamonds, a plain claim and a
-- claim doubled by an advertisement; a score pass holder sees one doubled claim instead (checked each
-- time it is shown). Opened by the daily task screen with the task's id in TaskId (0: the first
-- claimable task). Bound by the screen:
-- Panel, Backdrop, CloseButton, BackdropButton, DescTxt, GoldTxt, DiamondTxt, AdsPic, TipTxt,
-- ClaimButton, AdsDoubleButton, PassDoubleButton.
DailyTaskAwardGetView = {
    TaskId = 0,
}
tool.Popup(DailyTaskAwardGetView)

function DailyTaskAwardGetView.Awake()
    local self = DailyTaskAwardGetView
    tool.OnClose(self)
    tool.OnClick(self.ClaimButton, DailyTaskAwardGetView.OnClickClaim, self)
    tool.OnClick(self.AdsDoubleButton, DailyTaskAwardGetView.OnClickAdsDouble, self)
    tool.OnClick(self.PassDoubleButton, DailyTaskAwardGetView.OnClickPassDouble, self)
end

function DailyTaskAwardGetView.RefreshView()
    local self = DailyTaskAwardGetView
    if self.TaskId == 0 then
        local tasks = DailyTaskDataManager.Instance:GetTaskDataListBySort()
        for i = 0, tasks.Count - 1 do
            if self.TaskId == 0 and tasks[i].IsCanGet then
                self.TaskId = tasks[i].Id
            end
        end
    end
    if self.TaskId == 0 then
        -- nothing to claim: the popup goes without asking for a task that is not there
        tool.HideView(self.Self)
        return
    end
    local task = DailyTaskDataManager.Instance:GetTaskData(self.TaskId)
    if task == nil or not task.IsCanGet then
        tool.HideView(self.Self)
        return
    end
    self.DescTxt.Value = task.DescStr
    tool.SetAmount(self.GoldTxt, task.CurGold)
    tool.SetAmount(self.DiamondTxt, task.CurDiamond)
    local pass = DataManager.Instance.PlayerSaveData.PvpData.IsBuyScore
    self.AdsPic:SetActive(not pass)
    self.TipTxt:SetActive(not pass)
    self.ClaimButton.GameObject:SetActive(not pass)
    self.AdsDoubleButton.GameObject:SetActive(not pass)
    self.PassDoubleButton.GameObject:SetActive(pass)
end

local function finish(self)
    self.TaskId = 0
    tool.HideView(self.Self)
    local list = LuaCommonView.GetInstance('DailyTaskView')
    if list ~= nil then
        DailyTaskView.RefreshView()
    end
end

function DailyTaskAwardGetView.OnClickClaim(self)
    DailyTaskDataManager.Instance:ClaimTaskStage(self.TaskId, 1)
    finish(self)
end

function DailyTaskAwardGetView.OnClickAdsDouble(self)
    DailyTaskDataManager.Instance:ClaimTaskStageWithAds(self.TaskId)
    finish(self)
end

function DailyTaskAwardGetView.OnClickPassDouble(self)
    DailyTaskDataManager.Instance:ClaimTaskStageWithPass(self.TaskId)
    finish(self)
end

function DailyTaskAwardGetView.OnClickClose(self)
    self.TaskId = 0
    tool.HideView(self.Self)
end
